using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Run;

/// <summary>The three kinds of run.</summary>
public enum RunMode : byte
{
    Normal = 1,
    Hard = 2,
    Mirror = 3,
}

/// <summary>
/// The moment a run begins, when a mode's start button is pressed and before it changes anything. Each
/// run draws from a seed of its own, so what the lobby or an earlier run drew changes nothing in it, and a
/// recorded run can be played again from a fresh scene. A host that records runs hears of each start here
/// (with the saved values still as the run found them); one that plays a recorded run gives its seed.
/// </summary>
public sealed class RunStart
{
    /// <summary>Gives the seed of the run starting now; unset, the scene's own draws give one.</summary>
    public Func<int>? Seeds { get; set; }

    /// <summary>Gives the seed a world board's start token holds for a run of this mode, or null to draw one.</summary>
    public Func<RunMode, int?>? BoardSeeds { get; set; }

    /// <summary>Told of each run as it starts, with its mode and seed.</summary>
    public Action<RunMode, int>? Started { get; set; }

    /// <summary>Runs started in this scene so far.</summary>
    public int Count { get; private set; }

    public static RunStart Of(Scene scene) => scene.ClassWide<RunStart>();

    /// <summary>A run of <paramref name="mode"/> starts: the scene's draws start over from the run's seed.</summary>
    public static void Begin(Scene scene, RunMode mode)
    {
        var start = Of(scene);
        int seed = start.Seeds?.Invoke() ?? start.BoardSeeds?.Invoke(mode) ?? Mixed(scene.Random.Range(int.MinValue, int.MaxValue));
        start.Count++;
        start.Started?.Invoke(mode, seed);
        scene.Random.Reseed(seed);
        // What an earlier run or the lobby left behind that no run reads before setting it starts over too,
        // so a run plays from the same state wherever it comes in the session: the hero's idle (as long as
        // the player stayed in the lobby) and the facing of the last queued order (read only with an order
        // queued, which a release sets with it).
        var hero = Player_Manager.In(scene).Player.GetComponent<Animator>();
        hero?.Play(hero.CurrentStateHash);
        Control_Point.Next_Angel = 0;
    }

    // The generator's first draws follow its seed nearly in a line, so scenes of neighbouring seeds would
    // start their runs alike: the drawn seed is scattered over every bit first.
    internal static int Mixed(int draw)
    {
        uint x = unchecked((uint)draw * 0x9E3779B9u);
        x ^= x >> 16;
        x = unchecked(x * 0x85EBCA6Bu);
        x ^= x >> 13;
        x = unchecked(x * 0xC2B2AE35u);
        return unchecked((int)(x ^ (x >> 16)));
    }
}
