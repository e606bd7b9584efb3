/*
 * Follows a gunman's bullet from the muzzle to a hit, a block, a miss or a freeze. Most tests get
 * their bullet from FirstShot, which lets a spawned gunman shoot by itself, and then step frames
 * and read the hero's hp. The hero is left without Sturdy, so its 200 hp make an 8-point hit show
 * as 192.
 */
using System.Numerics;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Tests.Game.Enemies;

public class BulletTests
{
    /// <summary>
    /// Null means no bullet is in the scene, which serves both the wait for a shot and the check
    /// that one is gone.
    /// </summary>
    private static Bullet_Damage? Bullet(Arena arena) =>
        arena.Scene.FindWithTag("bullet").Select(o => o.GetComponent<Bullet_Damage>()).FirstOrDefault();

    /// <summary>Lets the gunman at <paramref name="x"/> fire its first shot at the hero.</summary>
    private static Bullet_Damage FirstShot(Arena arena, float x)
    {
        arena.Spawn(Arena.Gunman, x, facing: x < 0 ? 180 : 0);
        // The wait stops on the first frame that shows a bullet, so positions read afterwards are
        // close to the muzzle; 120 frames without one fail the test.
        for (int i = 0; i < 120 && Bullet(arena) == null; i++) arena.Host.Frames();
        return Bullet(arena) ?? throw new InvalidOperationException("The gunman never fired.");
    }

    [Theory]
    [InlineData(-5f, 180)]
    [InlineData(5f, 0)]
    public void A_gunman_fires_from_its_muzzle_the_way_it_faces_and_the_bullet_hurts_the_hero(float x, int facing)
    {
        var arena = new Arena();
        var bullet = FirstShot(arena, x);
        Assert.Equal(facing, bullet.Transform.Facing);
        Assert.Equal(8, bullet.damage);
        float start = bullet.Transform.Position.X;
        Assert.InRange(MathF.Abs(start - x), 0.4f, 0.9f);

        arena.Host.Frames();
        // One frame of flight at 7 units per second, toward the hero: from x = -5 the sign is +1,
        // from x = 5 it is -1.
        Assert.Equal(MathF.Sign(-x) * 7 * arena.Dt, bullet.Transform.Position.X - start, 4);
        while (!bullet.Owner.IsDestroyed) arena.Host.Frames();

        Assert.Equal(192, arena.Hero.hp);
    }

    [Fact]
    public void The_guard_stops_bullets_from_either_side_and_the_sixth_block_reports_the_achievement()
    {
        var arena = new Arena();
        arena.Hero.Is_Guarding = true;
        arena.FaceHero(180);
        arena.Spawn(Arena.Gunman, -5f, facing: 180);
        arena.Spawn(Arena.Gunman, 5f, facing: 0);

        // -1 marks that the count of five has not been seen. The final check expects 0, so it also
        // fails if that moment was missed.
        int reportsAtFive = -1;
        for (int i = 0; i < 60 * 20 && arena.Hero.Block_Bullet_Count < 7; i++)
        {
            arena.Host.Frames();
            if (arena.Hero.Block_Bullet_Count == 5 && reportsAtFive < 0) reportsAtFive = arena.Service.Progress.Count;
        }

        Assert.Equal(200, arena.Hero.hp);
        Assert.True(arena.Hero.Block_Bullet_Count >= 7);
        Assert.Equal(0, reportsAtFive);
        // Blocks six and seven both lie past the silent five, hence at least two reports.
        Assert.True(arena.Service.Reports(GPGSHelper.Achievement_Bullet_Block) >= 2);
    }

    [Fact]
    public void A_bullet_that_misses_expires_without_effect()
    {
        var arena = new Arena();
        var bullet = FirstShot(arena, -5f);
        arena.PlaceHero(0, -0.3f); // jumped over it

        // The bullet's life is bracketed: still there after 1.55 seconds, gone after 1.65.
        arena.Host.Seconds(1.55f);
        Assert.False(bullet.Owner.IsDestroyed);
        arena.Host.Seconds(0.1f);

        Assert.True(bullet.Owner.IsDestroyed);
        Assert.Equal(200, arena.Hero.hp);
    }

    [Fact]
    public void A_bullet_hangs_still_and_harmless_during_the_skill()
    {
        var arena = new Arena();
        var bullet = FirstShot(arena, -2.5f);
        arena.Hero.Skill_On = true;
        var at = bullet.Transform.Position;

        arena.Host.Seconds(0.5f);

        Assert.Equal(at, bullet.Transform.Position);
        Assert.Equal(200, arena.Hero.hp);
    }

    [Fact]
    public void A_bullet_made_on_the_hero_hits_in_its_first_frame()
    {
        var arena = new Arena();
        var gunman = arena.Spawn(Arena.Gunman, -5f, facing: 180);
        var launcher = gunman.GetComponent<Range_Attacker>()!;
        // Moving the muzzle onto the hero makes the bullet overlap it from the start, so a hit
        // test that waited for movement would fail here.
        launcher.Out_Put.Transform.Position = new Vector3(0, -2, 0);

        launcher.Bullet_Create();
        arena.Host.Frames();

        Assert.Equal(192, arena.Hero.hp);
        Assert.Null(Bullet(arena));
    }
}
