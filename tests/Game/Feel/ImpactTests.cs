using System.Numerics;
using System.Text;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Feel;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>
/// The feel of a landed blow (the held pose, the white flash, the kick, the number) is drawing alone: the
/// run is the same with it or without it, and each comfort switch turns its part off.
/// </summary>
public class ImpactTests
{
    private const int Seed = 5;

    private static string FightScript()
    {
        var s = new StringBuilder("wait 1.2\nclick Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Normal\nwait 3\n");
        for (int i = 0; i < 30; i++) s.Append("tap 1.4 0\nwait 0.2\nhold -1.4 0 0.2\nwait 0.15\ntap 1.5 1.6\nwait 0.3\n");
        s.Append("wait 30\n");
        return s.ToString();
    }

    /// <summary>Plays the script; with <paramref name="draw"/>, every frame is also drawn as the window would draw it.</summary>
    private static string Play(ComfortOptions? comfort, bool draw)
    {
        var host = new GameHost(TestServices.Fresh(), Seed);
        if (comfort != null) FeelKit.Set(host.Scene, comfort);
        var surface = new RecordingSurface();
        var player = new ScriptPlayer(host.Scene, InputScript.Parse(FightScript()));
        while (player.NextFrame(out float dt))
        {
            host.Scene.Step(dt);
            if (!draw) continue;
            surface.Reset();
            host.Draw(surface);
        }
        host.Scene.Quit();
        return RunSummary.Of(host.Main);
    }

    [Fact]
    public void Impact_frames_and_every_comfort_switch_leave_the_run_as_it_was()
    {
        string plain = Play(null, draw: false);
        Assert.Contains("\"kills\":", plain);
        Assert.DoesNotContain("\"kills\":0,", plain);
        Assert.Equal(plain, Play(null, draw: true));
        Assert.Equal(plain, Play(new ComfortOptions { ScreenShake = false, ReducedFlashes = true, DamageNumbers = false }, draw: true));
    }

    [Fact]
    public void A_struck_body_holds_its_pose_white_for_a_moment_then_recoils()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Thug, 0.9f);
        // A blue one: black's light rim would turn dark as the flash lifts its tint.
        enemy.GetComponent<Visual>()!.Color = new Color(0, 0, 1, 1);
        var before = FeelKit.DrawOf(arena.Scene, enemy.Owner);
        arena.FaceHero(180);
        arena.Blow(0);
        arena.Host.Frames();
        Assert.Equal(EnemyState.Hit, Arena.StateOf(enemy));
        var held = FeelKit.DrawOf(arena.Scene, enemy.Owner);
        arena.Host.Seconds(EnemyArt.ImpactHold + 0.05f);
        var recoiled = FeelKit.DrawOf(arena.Scene, enemy.Owner);

        // Held: the same shapes where they were, only whiter; then the recoil moves them.
        Assert.True(Math.Abs(held.Top - before.Top) < 4, $"held at {held.Top}, was at {before.Top}");
        // The blue body whitened: solid bluish colours with much red in them.
        static bool Whitened(RecordingSurface r) => r.Colors.Any(c => c.A == 1 && c.B > 0.6f && c.R > 0.3f && c.B > c.R);
        Assert.False(Whitened(before));
        Assert.True(Whitened(held));
        Assert.NotEqual(held.Left, recoiled.Left);
    }

    [Fact]
    public void A_landed_blow_kicks_the_view_along_it_and_the_shake_switch_stills_the_picture()
    {
        var arena = new Arena().Sturdy();
        arena.Spawn(Arena.Brute, 0.9f);
        arena.FaceHero(180);
        arena.Blow(2);
        arena.Host.Frames();
        var kick = ViewKick.In(arena.Scene)!;
        Assert.True(kick.Kick.X > 0, "kicked along the blow, toward +x");
        Assert.True(arena.Main.bShake, "the rules' shake runs");
        var camera = arena.Scene.MainCamera.Transform.Position;
        Assert.NotEqual(Vector2.Zero, new Vector2(camera.X, camera.Y));

        var shaken = Drawn(arena, kick, Vector3.Zero);
        FeelKit.Set(arena.Scene, new ComfortOptions { ScreenShake = false });
        var still = Drawn(arena, kick, Vector3.Zero);

        Assert.NotEqual(new Vector2(640, 360), shaken);
        Assert.True(Vector2.Distance(new Vector2(640, 360), still) < 1e-3f, $"the world origin drew at {still}");
        Assert.Equal(camera, arena.Scene.MainCamera.Transform.Position);
    }

    // Where the frame would draw a world point, once the view kick has set the frame's offset.
    private static Vector2 Drawn(Arena arena, ViewKick kick, Vector3 world)
    {
        var ctx = new DrawContext(new RecordingSurface(), arena.Scene);
        kick.Draw(ctx);
        return ctx.WorldToDrawing(world);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Damage_numbers_float_up_only_while_switched_on(bool on)
    {
        var arena = new Arena().Sturdy();
        FeelKit.Set(arena.Scene, new ComfortOptions { DamageNumbers = on });
        var enemy = arena.Spawn(Arena.Swordsman, 0.9f);
        arena.Host.Frames();
        // The art notices a loss between two drawn frames, as the window draws every one.
        FeelKit.DrawOf(arena.Scene, enemy.Owner);
        FeelKit.DrawOf(arena.Scene, arena.Hero.Player);
        arena.FaceHero(180);
        float hp = enemy.hp;
        arena.Blow(0);
        arena.Host.Frames();
        string lost = ((int)MathF.Round(hp - enemy.hp)).ToString();

        var texts = FeelKit.DrawOf(arena.Scene, enemy.Owner).Texts;
        Assert.True(on == texts.Contains(lost), $"lost {lost} from {hp}, drew [{string.Join(",", texts)}]");
        for (int frame = 0; frame < 60; frame++)
        {
            arena.Host.Frames();
            FeelKit.DrawOf(arena.Scene, enemy.Owner);
        }
        Assert.DoesNotContain(lost, FeelKit.DrawOf(arena.Scene, enemy.Owner).Texts);

        // The hero's own losses too, once any loss it took meanwhile is no longer adding up.
        for (int frame = 0; frame < 20; frame++)
        {
            arena.Host.Frames();
            FeelKit.DrawOf(arena.Scene, arena.Hero.Player);
        }
        arena.Hero.hp -= 7;
        arena.Host.Frames();
        Assert.Equal(on, FeelKit.DrawOf(arena.Scene, arena.Hero.Player).Texts.Contains("7"));
    }

    [Fact]
    public void Reduced_flashes_soften_the_struck_bodies_white()
    {
        float Whiteness(bool reduced)
        {
            var arena = new Arena().Sturdy();
            FeelKit.Set(arena.Scene, new ComfortOptions { ReducedFlashes = reduced });
            var enemy = arena.Spawn(Arena.Swordsman, 0.9f);
            enemy.GetComponent<Visual>()!.Color = new Color(0, 0, 1, 1);
            arena.FaceHero(180);
            arena.Blow(0);
            arena.Host.Frames();
            return FeelKit.DrawOf(arena.Scene, enemy.Owner).Colors.Average(c => c.R + c.G + c.B);
        }
        Assert.True(Whiteness(reduced: true) < Whiteness(reduced: false));
    }

    [Fact]
    public void Reduced_flashes_dim_the_ninjas_flash_bang()
    {
        float Brightest(bool reduced)
        {
            var arena = new Arena().Sturdy();
            FeelKit.Set(arena.Scene, new ComfortOptions { ReducedFlashes = reduced });
            var ninja = arena.Spawn(Arena.Ninja, 4);
            var flash = ninja.GetComponent<Ninja_Skill>()!.Flash_Effect;
            flash.SetActive(true);
            arena.Host.Frames(2);
            return FeelKit.DrawOf(arena.Scene, flash).Colors.Where(c => c.R > 0.9f && c.G > 0.9f).Max(c => c.A);
        }
        Assert.True(Brightest(reduced: true) < 0.5f * Brightest(reduced: false));
    }
}
