namespace ArenaBrawl.Engine;

/// <summary>Steps every shown animator once a frame, then applies the plays and triggers issued during the step.</summary>
public sealed class AnimationStep
{
    // A hook that plays a state whose hook plays another settles within a few rounds; this caps a cycle.
    private const int MaxPlayRounds = 16;

    private readonly List<Animator> animators = new();

    /// <summary>True while the step runs: plays issued now wait for the pass after all animators stepped.</summary>
    public bool InPass { get; private set; }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void RemoveDestroyed() => Removal.Compact(animators, 0, a => a.Owner.IsDestroyed);

    internal void Run(float dt)
    {
        InPass = true;
        try
        {
            int count = animators.Count;
            for (int i = 0; i < count; i++)
            {
                var a = animators[i];
                if (a.Owner.ActiveInHierarchy) a.Step(dt);
            }
            for (int round = 0; round < MaxPlayRounds; round++)
            {
                bool applied = false;
                for (int i = 0; i < animators.Count; i++)
                    applied |= animators[i].ApplyFromPass();
                if (!applied) break;
            }
            for (int i = 0; i < animators.Count; i++) animators[i].EndPass();
        }
        finally
        {
            InPass = false;
        }
    }
}
