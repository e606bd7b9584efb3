using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Common;

/// <summary>Small controller definitions shared by UI effects.</summary>
internal static class Controllers
{
    /// <summary>An effect that rests in "Idle" and plays <paramref name="state"/> once when played, then rests again.</summary>
    public static AnimatorController Pop(string name, string state, float length)
    {
        var c = new AnimatorController(name);
        var idle = c.AddState(EffectState.Idle, new AnimationClip(name + " idle", 1f, loop: true));
        var pop = c.AddState(state, new AnimationClip(name + " " + state, length));
        pop.AtEnd(idle);
        return c;
    }

    /// <summary>A look with two states played directly, such as the skill gauge's "Off" and "On".</summary>
    public static AnimatorController Toggle(string name, string off, string on)
    {
        var c = new AnimatorController(name);
        c.AddState(off, new AnimationClip(name + " " + off, 1f, loop: true));
        c.AddState(on, new AnimationClip(name + " " + on, 1f, loop: true));
        return c;
    }
}
