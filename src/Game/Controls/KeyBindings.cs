using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Controls;

/// <summary>
/// The key map in play and the options panel's rebinding of it: an action is picked, and the next key
/// pressed becomes its one key. Escape cancels the wait; a key another action already uses there is
/// refused with a message naming that action, and the wait goes on. Every change is saved at once.
/// The host hands one to the scene with the map it read and a way to save a new one.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>Cancels the wait for a key; it is never bound.</summary>
    public const string CancelKey = "Escape";

    /// <summary>The desktop's fullscreen switch, which no action may take.</summary>
    public const string FullscreenKey = "F11";

    private readonly Action<KeyMap>? save;

    public KeyBindings(KeyMap map, Action<KeyMap>? save = null)
    {
        Map = map;
        this.save = save;
    }

    public KeyMap Map { get; private set; }

    /// <summary>The action waiting for its new key, or None.</summary>
    public ControlAction Waiting { get; private set; }

    /// <summary>What the last rebinding said, shown under the list's title; empty when there is nothing to say.</summary>
    public string Message { get; private set; } = "";

    /// <summary>Whether <see cref="Message"/> tells of a refusal.</summary>
    public bool Refused { get; private set; }

    /// <summary>The scene's bindings; made with the default keys on first use where the host gave none.</summary>
    public static KeyBindings Of(Scene scene)
    {
        var bindings = scene.Services.Get<KeyBindings>();
        if (bindings != null) return bindings;
        bindings = new KeyBindings(KeyMap.Default);
        scene.Services.With(bindings);
        return bindings;
    }

    /// <summary>Waits for the next key for <paramref name="action"/>.</summary>
    public void Pick(ControlAction action)
    {
        Waiting = action;
        Say($"Press a key for {KeyGuide.NameOf(action)}  (Escape cancels)", refused: false);
    }

    /// <summary>The key pressed while waiting: binds it, refuses it, or with Escape stops waiting.</summary>
    public void Take(string key)
    {
        var action = Waiting;
        if (action == ControlAction.None) return;
        if (Is(key, CancelKey))
        {
            Cancel();
            return;
        }
        if (Is(key, FullscreenKey))
        {
            Say($"{key} switches fullscreen: press another key", refused: true);
            return;
        }
        var holder = Map.HolderOf(key, action);
        if (holder != ControlAction.None)
        {
            Say($"{key} is already {KeyGuide.NameOf(holder)}'s key: press another, or Escape", refused: true);
            return;
        }
        Waiting = ControlAction.None;
        Change(Map.With(action, key), $"{KeyGuide.NameOf(action)} is now {key}");
    }

    /// <summary>
    /// Keys bound outside the panel (in the settings file), held to the panel's rules: no action takes the
    /// fullscreen key, none but back takes Escape (it cancels every wait for a key), and no key serves two
    /// actions that act on the same screens. Why not, in one line, or null for keys the panel could have bound.
    /// </summary>
    public static string? Problem(KeyMap map)
    {
        foreach (var (name, action) in KeyMap.Actions)
            foreach (var key in map.KeysOf(action))
            {
                if (Is(key, FullscreenKey))
                    return $"\"{name}\": {FullscreenKey} switches fullscreen and is no action's key";
                if (Is(key, CancelKey) && action != ControlAction.Back)
                    return $"\"{name}\": {CancelKey} is kept for going back and is no other action's key";
                if (map.HolderOf(key, action) is var holder && holder != ControlAction.None)
                    return $"\"{name}\" and \"{KeyMap.NameOf(holder)}\" both use {key}, and act on the same screens";
            }
        return null;
    }

    /// <summary>Stops waiting; the action keeps its keys.</summary>
    public void Cancel()
    {
        if (Waiting == ControlAction.None) return;
        Waiting = ControlAction.None;
        Say("", refused: false);
    }

    /// <summary>Every action back on its default keys.</summary>
    public void Reset()
    {
        Waiting = ControlAction.None;
        Change(KeyMap.Default, "Every key is back to its default");
    }

    private void Change(KeyMap map, string message)
    {
        Map = map;
        Say(message, refused: false);
        save?.Invoke(map);
    }

    private static bool Is(string key, string name) => string.Equals(key, name, StringComparison.OrdinalIgnoreCase);

    private void Say(string message, bool refused)
    {
        Message = message;
        Refused = refused;
    }
}
