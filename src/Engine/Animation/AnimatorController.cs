namespace ArenaBrawl.Engine;

/// <summary>A controller definition with one layer: shared data that many animators play.</summary>
public sealed class AnimatorController
{
    public const string LayerPrefix = "Base Layer.";

    private readonly Dictionary<int, AnimState> states = new();
    private readonly List<AnimState> ordered = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state a new animator starts in: the first one added.</summary>
    public AnimState? Default => ordered.Count > 0 ? ordered[0] : null;

    public IReadOnlyList<AnimState> States => ordered;

    /// <summary>Adds a state named "Base Layer." + <paramref name="name"/>.</summary>
    public AnimState AddState(string name, AnimationClip clip)
    {
        var state = new AnimState(LayerPrefix + name, clip);
        if (!states.TryAdd(state.Hash, state))
            throw new InvalidOperationException($"{Name}: state {state.FullPath} is defined twice.");
        ordered.Add(state);
        return state;
    }

    public AnimState? Find(int hash) => states.GetValueOrDefault(hash);

    /// <summary>The state by its short name ("Basic"), for content and tests.</summary>
    public AnimState this[string name] => states[AnimHash.Of(LayerPrefix + name)];
}
