namespace ArenaBrawl.Engine;

/// <summary>A transition out of a state: on a trigger, or when the state's clip has ended.</summary>
public sealed record Transition(AnimState To, int TriggerHash)
{
    public bool AtClipEnd => TriggerHash == 0;
}

/// <summary>A state of a controller definition: its full path, clip, transitions and hooks.</summary>
public sealed class AnimState
{
    private readonly List<Transition> transitions = new();
    private readonly List<IStateHook> hooks = new();
    private readonly Action<int> triggerUsed;

    internal AnimState(string fullPath, AnimationClip clip, Action<int> triggerUsed)
    {
        this.triggerUsed = triggerUsed;
        FullPath = fullPath;
        Hash = AnimHash.Of(fullPath);
        Clip = clip;
    }

    /// <summary>"Base Layer." followed by the state's name.</summary>
    public string FullPath { get; }

    public string ShortName => FullPath.StartsWith(AnimatorController.LayerPrefix, StringComparison.Ordinal)
        ? FullPath[AnimatorController.LayerPrefix.Length..]
        : FullPath;

    public int Hash { get; }

    public AnimationClip Clip { get; }

    public IReadOnlyList<Transition> Transitions => transitions;

    public IReadOnlyList<IStateHook> Hooks => hooks;

    /// <summary>Adds a transition taken when <paramref name="trigger"/> is raised.</summary>
    public AnimState OnTrigger(string trigger, AnimState to)
    {
        var transition = new Transition(to, AnimHash.Of(trigger));
        transitions.Add(transition);
        if (!transition.AtClipEnd) triggerUsed(transition.TriggerHash);
        return this;
    }

    /// <summary>Adds the transition taken when the clip has played to its end.</summary>
    public AnimState AtEnd(AnimState to)
    {
        transitions.Add(new Transition(to, 0));
        return this;
    }

    public AnimState With(IStateHook hook)
    {
        hooks.Add(hook);
        return this;
    }
}
