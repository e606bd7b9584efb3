namespace ArenaBrawl.Engine;

/// <summary>A controller definition with one layer: shared data that many animators play.</summary>
public sealed class AnimatorController
{
    public const string LayerPrefix = "Base Layer.";

    private readonly Dictionary<int, AnimState> states = new();
    private readonly List<AnimState> ordered = new();
    // Every trigger some transition is taken on, kept as transitions are added: raising a trigger checks
    // it, and a crowd raises one every frame.
    private readonly HashSet<int> triggersUsed = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state a new animator starts in: the first one added.</summary>
    public AnimState? Default => ordered.Count > 0 ? ordered[0] : null;

    public IReadOnlyList<AnimState> States => ordered;

    /// <summary>Adds a state named "Base Layer." + <paramref name="name"/>.</summary>
    public AnimState AddState(string name, AnimationClip clip)
    {
        var state = new AnimState(LayerPrefix + name, clip, hash => triggersUsed.Add(hash));
        if (!states.TryAdd(state.Hash, state))
            throw new InvalidOperationException($"{Name}: state {state.FullPath} is defined twice.");
        ordered.Add(state);
        return state;
    }

    public AnimState? Find(int hash) => states.GetValueOrDefault(hash);

    /// <summary>True when some transition of this controller is taken on the trigger.</summary>
    public bool UsesTrigger(int hash) => triggersUsed.Contains(hash);

    /// <summary>
    /// Fails at once when a state or trigger that the game's code names is missing, so a misspelt name
    /// stops the build of the controller instead of doing nothing in play.
    /// </summary>
    public AnimatorController Require(IEnumerable<string> stateNames, IEnumerable<string> triggers)
    {
        foreach (var name in stateNames)
            if (Find(AnimHash.State(name)) == null)
                throw new InvalidOperationException($"{Name}: no state {LayerPrefix}{name}.");
        foreach (var trigger in triggers)
            if (!UsesTrigger(AnimHash.Of(trigger)))
                throw new InvalidOperationException($"{Name}: no transition is taken on trigger {trigger}.");
        return this;
    }

    /// <summary>The state by its short name ("Basic"), for content and tests.</summary>
    public AnimState this[string name] => states[AnimHash.State(name)];
}
