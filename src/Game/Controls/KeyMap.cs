namespace ArenaBrawl.Game.Controls;

/// <summary>
/// Which keys stand for which action, by the keys' names ("Left", "A", "Space"); one key may serve
/// several actions (Space jumps in play and presses the focused button on menus). The settings file
/// can rebind any action: {"keys": {"guard": ["F", "LeftShift"]}}.
/// </summary>
public sealed class KeyMap
{
    /// <summary>The actions by the names the settings file uses.</summary>
    public static readonly IReadOnlyList<(string Name, ControlAction Action)> Actions =
    [
        ("left", ControlAction.Left),
        ("right", ControlAction.Right),
        ("up", ControlAction.Up),
        ("down", ControlAction.Down),
        ("jump", ControlAction.Jump),
        ("guard", ControlAction.Guard),
        ("secondFinger", ControlAction.SecondFinger),
        ("skill", ControlAction.Skill),
        ("herb", ControlAction.Herb),
        ("pause", ControlAction.Pause),
        ("confirm", ControlAction.Confirm),
        ("back", ControlAction.Back),
    ];

    public static readonly KeyMap Default = new(new Dictionary<ControlAction, IReadOnlyList<string>>
    {
        [ControlAction.Left] = ["Left", "A"],
        [ControlAction.Right] = ["Right", "D"],
        [ControlAction.Up] = ["Up"],
        [ControlAction.Down] = ["Down", "S"],
        [ControlAction.Jump] = ["Space", "W"],
        [ControlAction.Guard] = ["F", "LeftShift"],
        [ControlAction.SecondFinger] = ["Q"],
        [ControlAction.Skill] = ["R"],
        [ControlAction.Herb] = ["H"],
        [ControlAction.Pause] = ["P"],
        [ControlAction.Confirm] = ["Enter", "Space", "KpEnter"],
        [ControlAction.Back] = ["Escape", "Backspace"],
    });

    private readonly Dictionary<ControlAction, IReadOnlyList<string>> keys;

    private KeyMap(Dictionary<ControlAction, IReadOnlyList<string>> keys) => this.keys = keys;

    /// <summary>The name the settings file gives an action: "secondFinger".</summary>
    public static string NameOf(ControlAction action) => Actions.First(a => a.Action == action).Name;

    /// <summary>The keys bound to one action.</summary>
    public IReadOnlyList<string> KeysOf(ControlAction action) => keys.TryGetValue(action, out var k) ? k : [];

    /// <summary>Every key with the actions it stands for.</summary>
    public IEnumerable<(string Key, ControlAction Actions)> Bindings() =>
        keys.SelectMany(pair => pair.Value.Select(key => (Key: key, Action: pair.Key)))
            .GroupBy(b => b.Key, StringComparer.OrdinalIgnoreCase)
            .Select(g => (g.Key, g.Aggregate(ControlAction.None, (all, b) => all | b.Action)));

    /// <summary>This map with some actions bound afresh; unknown action names are refused.</summary>
    /// <exception cref="ArgumentException">An action name is not one of <see cref="Actions"/>, or an action has no key.</exception>
    public KeyMap With(IReadOnlyDictionary<string, IReadOnlyList<string>> rebound)
    {
        var copy = new Dictionary<ControlAction, IReadOnlyList<string>>(keys);
        foreach (var (name, bound) in rebound)
        {
            var action = Actions.FirstOrDefault(a => a.Name == name).Action;
            if (action == ControlAction.None)
                throw new ArgumentException($"unknown action \"{name}\" (known: {string.Join(", ", Actions.Select(a => a.Name))})");
            if (bound.Count == 0) throw new ArgumentException($"\"{name}\" needs at least one key");
            copy[action] = bound;
        }
        return new KeyMap(copy);
    }

    /// <summary>This map with one action bound to <paramref name="key"/> alone.</summary>
    public KeyMap With(ControlAction action, string key) => new(new Dictionary<ControlAction, IReadOnlyList<string>>(keys) { [action] = [key] });

    /// <summary>
    /// The other action that already uses <paramref name="key"/> where <paramref name="action"/> acts, or None.
    /// Keys may be shared between an action of play alone and one of menus alone (Space jumps and confirms).
    /// </summary>
    public ControlAction HolderOf(string key, ControlAction action)
    {
        foreach (var (other, bound) in keys)
        {
            if (other == action || !SharesScreens(action, other)) continue;
            for (int i = 0; i < bound.Count; i++)
                if (string.Equals(bound[i], key, StringComparison.OrdinalIgnoreCase)) return other;
        }
        return ControlAction.None;
    }

    /// <summary>The actions whose keys are not the default ones, as the settings file writes them.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Rebound() =>
        Actions.Where(a => !KeysOf(a.Action).SequenceEqual(Default.KeysOf(a.Action)))
            .ToDictionary(a => a.Name, a => KeysOf(a.Action));

    /// <summary>The actions held and pressed this frame, by the keys bound to them.</summary>
    public ControlState Read(IKeyReader reader)
    {
        ControlAction held = 0, pressed = 0;
        foreach (var (action, bound) in keys)
            for (int i = 0; i < bound.Count; i++)
            {
                if (reader.IsDown(bound[i])) held |= action;
                if (reader.WasPressed(bound[i])) pressed |= action;
            }
        return new ControlState(held, pressed);
    }

    // Confirm acts only on menus; these only in play. The sides, Up, Down and back act on both.
    private const ControlAction MenusOnly = ControlAction.Confirm;
    private const ControlAction PlayOnly = ControlAction.Jump | ControlAction.Guard | ControlAction.SecondFinger | ControlAction.Skill
        | ControlAction.Herb | ControlAction.Pause;

    private static bool SharesScreens(ControlAction a, ControlAction b) =>
        !(((a & MenusOnly) != 0 && (b & PlayOnly) != 0) || ((a & PlayOnly) != 0 && (b & MenusOnly) != 0));

    /// <summary>The keys of an action as the options and the manual show them: "Left / A".</summary>
    public string Shown(ControlAction action) => string.Join(" / ", KeysOf(action));
}
