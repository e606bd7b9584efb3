using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// Frames from a release to the first drawn frame of its move: for a free hero, counted from the frame the
/// finger comes up; for a move queued behind another, from the frame the first move ends. 0 = that frame.
/// </summary>
internal static class ReleaseLatency
{
    private const int Limit = 120;

    public static (int Free, int Queued) Measure()
    {
        var host = new GameHost(TestServices.Fresh());
        host.Frames(2);
        host.OpenArena();
        host.Frames();
        var anim = host.Hero.Player.GetComponent<Animator>()!;

        host.PressNearHero(2, 0);
        host.Frames();
        host.Release();
        int free = FramesUntil(host, anim, HeroState.NormalAtt);

        host.PressNearHero(2, 0);
        host.Frames();
        host.Release();
        host.Frames();
        for (int i = 0; i < Limit && anim.CurrentState.ShortName == HeroState.NormalAtt; i++) host.Frames();
        int queued = FramesUntil(host, anim, HeroState.NormalAtt2, alreadyStepped: true);
        return (free, queued);
    }

    // Frames stepped after the first one until the state is shown; the first is the release's (or the end's).
    private static int FramesUntil(GameHost host, Animator anim, string state, bool alreadyStepped = false)
    {
        if (!alreadyStepped) host.Frames();
        for (int i = 0; i < Limit; i++)
        {
            if (anim.CurrentState.ShortName == state) return i;
            host.Frames();
        }
        return -1;
    }
}
