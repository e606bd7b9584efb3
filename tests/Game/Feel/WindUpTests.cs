/*
 * Steps live enemies through their attacks and checks that the warning's backing colour is drawn
 * early enough before each blow. The theory reads the attack's clock from the Animator and the
 * landing times from the enemy art's WindUp, then looks at the drawing at one chosen moment per
 * blow. The last test asks WindUpArt directly for its share at given times, with no scene.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>Every kind of enemy shows its blow coming, well before it lands, and shows nothing outside its attack.</summary>
public class WindUpTests
{
    /// <summary>How long before a blow its warning must already show.</summary>
    private const float Warning = 0.15f;

    private static bool ShowsWarning(Arena arena, Enemy enemy) =>
        FeelKit.DrawOf(arena.Scene, enemy.Owner).Colors.Any(c => c == WindUpArt.Backing);

    [Theory]
    [InlineData(Arena.Thug, 0.9f)]
    [InlineData(Arena.Boxer, 0.9f)]
    [InlineData(Arena.Gunman, 3.5f)]
    [InlineData(Arena.Brute, 1.2f)]
    [InlineData(Arena.Swordsman, 1.0f)]
    [InlineData(Arena.Monk, 1.3f)]
    [InlineData(Arena.Ninja, 2.2f)]
    [InlineData(Arena.General, 1.4f)]
    public void Each_blow_is_warned_of_at_least_0_15_s_before_it_lands(int kind, float distance)
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(kind, distance, facing: 0);

        var art = enemy.GetComponent<EnemyArt>()!;
        var anim = Arena.AnimOf(enemy);
        int attack = AnimHash.State(EnemyState.Attack);
        var warned = new HashSet<int>();
        // Stops once each blow has been checked, or after 600 frames, so an enemy that never
        // attacks fails the count at the end instead of looping on.
        for (int frame = 0; frame < 600 && warned.Count < art.WindUp!.BlowTimes.Length; frame++)
        {
            arena.Host.Frames();
            if (anim.CurrentStateHash != attack)
            {
                Assert.False(ShowsWarning(arena, enemy), "no warning outside the attack");
                continue;
            }
            float t = anim.StateTime;
            for (int blow = 0; blow < art.WindUp.BlowTimes.Length; blow++)
            {
                // For a blow landing at 0.62 s the check falls on the frame whose time is at most
                // 0.47 s but later than 0.47 s less one frame.
                float lands = art.WindUp.BlowTimes[blow];
                // The last frame that is still a full 0.15 s before the blow.
                if (t > lands - Warning || t <= lands - Warning - GameHost.FrameTime) continue;
                Assert.True(ShowsWarning(arena, enemy), $"blow {blow} is warned of at {t:0.000} s, {lands - t:0.000} s before it lands at {lands} s");
                warned.Add(blow);
            }
        }
        Assert.Equal(art.WindUp!.BlowTimes.Length, warned.Count);
    }

    [Fact]
    public void A_blow_landing_ends_its_warning()
    {
        var warn = new WindUpArt(Strike.Melee, [0.3f, 0.62f]);
        Assert.Equal(0, warn.Share(0.63f));
        // 0.47 s is after the first blow at 0.3 s, so the warning must have begun again for the
        // second.
        Assert.True(warn.Share(0.62f - Warning) > 0);
        Assert.True(warn.Share(0.3f - Warning) > 0);
        Assert.True(warn.Share(0.3f) >= warn.Share(0.2f));
    }
}
