using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>A component whose steps the test fills in; it notes what happens in a shared log.</summary>
public sealed class Probe : Component
{
    public Probe(List<string>? log = null) => Log = log ?? new();

    public List<string> Log { get; }

    public Action<Probe>? OnAwake { get; init; }

    public Action<Probe>? OnStart { get; init; }

    public Action<Probe>? OnUpdate { get; set; }

    public void Note(string entry) => Log.Add(entry);

    public override void Awake() => OnAwake?.Invoke(this);

    public override void Start() => OnStart?.Invoke(this);

    public override void Update() => OnUpdate?.Invoke(this);
}
