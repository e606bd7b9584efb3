using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Plays a controller definition on one object: the current state, its time and the raised triggers.
/// A trigger stays raised until a transition uses it. <see cref="Play"/> changes what the current state
/// reads at once; its hooks and its restart are applied in the animation step. A trigger raised during the
/// animation step after this animator's transition check (by a clip event or a hook) is taken in the
/// step's end pass, like a play issued there, so a move queued behind another starts in the frame its
/// slot frees.
/// </summary>
public sealed class Animator : Component
{
    private TriggerSet triggers;
    private AnimState current;
    private AnimState? pending;
    private AnimState? lastPlayed;
    private bool pendingIssuedInPass;
    private bool triggerRaisedInPass;
    private bool fresh = true;

    // The clock of the state actually running: a pending play reads 0 at once, but the state it leaves
    // may still step this frame (a play issued during the animation step is applied after it).
    private float time;

    public Animator(AnimatorController controller, SceneObject? hitBox = null)
    {
        Controller = controller;
        HitBox = hitBox;
        current = controller.Default ?? throw new ArgumentException($"{controller.Name} has no states.", nameof(controller));
    }

    public AnimatorController Controller { get; }

    /// <summary>Where the animation step keeps this animator in its walk.</summary>
    internal long StepOrder { get; set; }

    /// <summary>True while the animation step has this animator on its list for the end pass.</summary>
    internal bool Raised { get; set; }

    /// <summary>The hit box object that the clips' hit box keys show, hide, place and size.</summary>
    public SceneObject? HitBox { get; }

    /// <summary>The current state, a pending <see cref="Play"/> included.</summary>
    public AnimState CurrentState => pending ?? current;

    /// <summary>The full-path hash of the current state, a pending <see cref="Play"/> included.</summary>
    public int CurrentStateHash => CurrentState.Hash;

    /// <summary>Seconds of clip time into the current state; 0 for a pending play.</summary>
    public float StateTime => pending != null ? 0 : time;

    /// <summary>Clip time as a fraction of the clip's length.</summary>
    public float NormalizedTime => CurrentState.Clip.Length > 0 ? StateTime / CurrentState.Clip.Length : 1f;

    /// <summary>Raises a trigger; one that no transition of the controller uses is a content fault.</summary>
    public void SetTrigger(int hash)
    {
        if (!Controller.UsesTrigger(hash))
            throw new InvalidOperationException($"{Controller.Name}: no transition is taken on trigger {hash}.");
        triggers.Add(hash);
        var step = Scene.Animation;
        if (!step.InPass) return;
        triggerRaisedInPass = true;
        step.Raise(this);
    }

    public void SetTrigger(string name) => SetTrigger(AnimHash.Of(name));

    public void ResetTrigger(int hash) => triggers.Remove(hash);

    public bool IsTriggerSet(int hash) => triggers.Contains(hash);

    /// <summary>Jumps to the state at once on layer 0. Several plays in one frame: the last wins. A state
    /// the controller does not have is a content fault, never a silent no-op.</summary>
    public void Play(int stateHash)
    {
        // A body lying dead plays its rest every frame: the state it played last is kept to spare the look-up.
        var state = lastPlayed is { } last && last.Hash == stateHash ? last
            : Controller.Find(stateHash) ?? throw new InvalidOperationException($"{Controller.Name}: no state with hash {stateHash}.");
        lastPlayed = state;
        pending = state;
        var step = Scene.Animation;
        pendingIssuedInPass = step.InPass;
        if (pendingIssuedInPass) step.Raise(this);
    }

    public void Play(string shortName) => Play(AnimHash.State(shortName));

    /// <summary>Asks for the memory <see cref="Step"/> reads, ahead of the step.</summary>
    internal void PrefetchStep()
    {
        Prefetch.Object(Owner);
        Prefetch.Object(HitBox);
    }

    internal void Step(float dt)
    {
        if (pending != null && !pendingIssuedInPass) ApplyPending();
        triggerRaisedInPass = false;
        TakeTriggerTransition();
        if (dt > 0 && Owner.ActiveInHierarchy) Advance(dt);
        ApplyHitBox();
    }

    /// <summary>
    /// Applies a play issued during the animation step, or else takes a trigger raised during it after this
    /// animator's own check; true when the state changed. A play goes first, as it would in the next frame.
    /// </summary>
    internal bool ApplyFromPass()
    {
        bool playIssued = pending != null && pendingIssuedInPass;
        if (!playIssued && !triggerRaisedInPass) return false;
        if (!Owner.ActiveInHierarchy) return false;
        if (playIssued)
        {
            ApplyPending();
        }
        else
        {
            triggerRaisedInPass = false;
            if (!TakeTriggerTransition()) return false;
        }
        ApplyHitBox();
        return true;
    }

    /// <summary>Ends the pass: a play it could not apply (the object is hidden) goes before this animator's next step.</summary>
    internal void EndPass()
    {
        pendingIssuedInPass = false;
        triggerRaisedInPass = false;
    }

    // The first transition in definition order whose trigger is raised, consuming that trigger only.
    private bool TakeTriggerTransition()
    {
        if (triggers.Count == 0) return false;
        var transitions = current.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.AtClipEnd || !triggers.Remove(t.TriggerHash)) continue;
            Enter(t.To);
            return true;
        }
        return false;
    }

    private void ApplyPending()
    {
        var target = pending!;
        pending = null;
        if (target == current)
        {
            time = 0;
            fresh = true;
        }
        else
        {
            Enter(target);
        }
    }

    private void Enter(AnimState to)
    {
        var from = current;
        for (int i = 0; i < from.Hooks.Count; i++) from.Hooks[i].OnStateExit(this, from.Hash);
        current = to;
        time = 0;
        fresh = true;
        for (int i = 0; i < to.Hooks.Count; i++) to.Hooks[i].OnStateEnter(this, to.Hash);
    }

    private void Advance(float dt)
    {
        var state = current;
        var clip = state.Clip;
        float prev = time;
        float next = prev + dt * clip.Speed;
        bool fromStart = fresh;
        fresh = false;
        if (next < clip.Length)
        {
            time = next;
            FireEvents(clip, prev, next, fromStart);
            return;
        }
        time = clip.Length;
        FireEvents(clip, prev, clip.Length, fromStart);
        if (!Owner.ActiveInHierarchy || current != state) return;
        for (int i = 0; i < state.Transitions.Count; i++)
        {
            var t = state.Transitions[i];
            if (!t.AtClipEnd) continue;
            Enter(t.To);
            return;
        }
        if (!clip.Loop || clip.Length <= 0) return;
        time = (next - clip.Length) % clip.Length;
        FireEvents(clip, 0, time, true);
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            e.Fire(Owner);
            if (!Owner.ActiveInHierarchy) return;
        }
    }

    private void ApplyHitBox()
    {
        if (HitBox == null) return;
        var key = current.Clip.HitBoxAt(time);
        if (key is { } k && k.Width > 0)
        {
            HitBox.Transform.LocalPosition = new Vector3(-k.Forward, k.Up, 0);
            HitBox.BoxSize = k.Size;
        }
        HitBox.SetActive(key?.Shown ?? false);
    }
}
