using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Hero;

/// <summary>The real scene with the play panel open and the hero alone at the arena's centre.</summary>
internal sealed class HeroArena : GameKit<HeroArena>
{
    public const float Frame = GameHost.FrameTime;

    public HeroArena()
    {
        Host.Frames(2);
        OpenArena();
        Host.Frames();
    }

    public Control_Point Control => Hero.Player.GetComponent<Control_Point>()!;

    public Animator Anim => Hero.Player.GetComponent<Animator>()!;

    /// <summary>The hero's current state by its short name ("Normal Att").</summary>
    public string State => Anim.CurrentState.ShortName;

    public Vector3 Position => Host.HeroPosition;

    public float Facing => Hero.Player.Transform.Facing;

    public void Tap(float dx, float dy) => Host.Tap(dx, dy);

    /// <summary>A finger held still for <paramref name="stillFrames"/> frames, then lifted.</summary>
    public void HoldFrames(float dx, float dy, int stillFrames)
    {
        Host.PressNearHero(dx, dy);
        Host.Frames(1 + stillFrames);
        Host.Release();
        Host.Frames();
    }

    /// <summary>Runs frames until the hero stands free again; fails past <paramref name="limit"/> seconds.</summary>
    public void UntilFree(float limit = 3f)
    {
        for (int i = 0; i < limit / Frame; i++)
        {
            using (Scene.Enter())
                if (State == "Basic" && !Control_Point.NoInterrupt) return;
            Host.Frames();
        }
        Assert.Fail($"The hero is still busy in {State} after {limit} s.");
    }

    /// <summary>Runs frames until the hero is in <paramref name="state"/>; returns the frames it took.</summary>
    public int Until(string state, float limit = 3f)
    {
        for (int i = 0; i < limit / Frame; i++)
        {
            if (State == state) return i;
            Host.Frames();
        }
        Assert.Fail($"The hero never reached {state}; it is in {State}.");
        return -1;
    }
}
