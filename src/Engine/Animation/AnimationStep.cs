namespace ArenaBrawl.Engine;

/// <summary>Steps every shown animator once a frame, then applies the plays and triggers issued during the step.</summary>
public sealed class AnimationStep
{
    // A hook that plays a state whose hook plays another settles within a few rounds; this caps a cycle.
    private const int MaxPlayRounds = 16;

    private readonly List<Animator> animators = new();

    // How many animators ahead of the one stepping the walk asks for the next ones' memory.
    private const int Ahead = 4;

    // The animators given a play or a trigger during the step, in the order of `animators`: only they
    // can change in the end pass, so the pass walks them rather than a whole crowd, twice.
    private readonly List<Animator> raised = new();
    private long nextOrder;
    private int cursor = -1;

    /// <summary>True while the step runs: plays issued now wait for the pass after all animators stepped.</summary>
    public bool InPass { get; private set; }

    internal void Add(Animator animator)
    {
        animator.StepOrder = nextOrder++;
        animators.Add(animator);
    }

    internal int Count => animators.Count;

    /// <summary>Room for <paramref name="more"/> animators, and for all of them to be raised in one step.</summary>
    internal void Reserve(int more)
    {
        animators.EnsureCapacity(animators.Count + more);
        raised.EnsureCapacity(animators.Capacity);
    }

    /// <summary>Drops the newest animators, those past the first <paramref name="count"/>.</summary>
    internal void TrimTo(int count) => animators.RemoveRange(count, animators.Count - count);

    internal void RemoveDestroyed() => Removal.Compact(animators, 0, a => a.Owner.IsDestroyed);

    /// <summary>Notes an animator given a play or a trigger during the step, for the end pass.</summary>
    internal void Raise(Animator animator)
    {
        if (animator.Raised) return;
        animator.Raised = true;
        int at = raised.Count;
        while (at > 0 && raised[at - 1].StepOrder > animator.StepOrder) at--;
        raised.Insert(at, animator);
        // One that comes before the animator being applied now waits for the next round, as in a walk
        // over every animator.
        if (at <= cursor) cursor++;
    }

    internal void Run(float dt)
    {
        InPass = true;
        try
        {
            int count = animators.Count;
            for (int i = 0; i < count; i++)
            {
                if (i + 2 * Ahead < count) Prefetch.Object(animators[i + 2 * Ahead], 2);
                if (i + Ahead < count) animators[i + Ahead].PrefetchStep();
                var a = animators[i];
                if (a.Owner.ActiveInHierarchy) a.Step(dt);
            }
            for (int round = 0; round < MaxPlayRounds && raised.Count > 0; round++)
            {
                bool applied = false;
                for (cursor = 0; cursor < raised.Count; cursor++)
                    applied |= raised[cursor].ApplyFromPass();
                cursor = -1;
                if (!applied) break;
            }
            foreach (var a in raised)
            {
                a.EndPass();
                a.Raised = false;
            }
            raised.Clear();
        }
        finally
        {
            cursor = -1;
            InPass = false;
        }
    }
}
