using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>The HUD and the dialogs draw over every fighter and effect, also while a continue sweeps the arena.</summary>
public class HudOnTopTests
{
    private const int Thug = 0, Gunman = 2;

    private static bool OnCanvas(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Draws the frame and checks that nothing of the arena draws after the first thing on the canvas.</summary>
    private static List<Visual> AssertArenaUnderHud(RunKit run)
    {
        var renderer = new Renderer();
        renderer.Render(run.Scene, new RecordingSurface());
        var drawn = renderer.Drawn.ToList();
        int firstHud = drawn.FindIndex(v => OnCanvas(v.Owner));
        Assert.True(firstHud >= 0, "the HUD is drawn");
        var late = drawn.Skip(firstHud).Where(v => !OnCanvas(v.Owner) && v is not AttractArt).Select(v => v.Owner.Name).ToList();
        Assert.True(late.Count == 0, "drawn over the HUD: " + string.Join(", ", late));
        return drawn;
    }

    [Fact]
    public void Swept_enemies_sparks_and_the_continue_wave_draw_under_the_HUD()
    {
        var run = new RunKit(save => save.SetInt("heart", 1)).StartNormal();
        run.Host.Seconds(3);
        var enemies = new[] { run.Spawn(Thug, -1), run.Spawn(Thug, 1), run.Spawn(Gunman, 3), run.Spawn(Thug, 7.5f) };
        enemies[2].GetComponent<Range_Attacker>()!.Bullet_Create();
        run.HeroFalls();
        Assert.True(run.Shown(Panel.ContinueDialog));
        AssertArenaUnderHud(run);

        run.Click(nameof(Continue_Click.Click_Button_Yes_Continue));
        float highest = float.MinValue;
        for (int frame = 0; frame < 90; frame++)
        {
            run.Host.Frames();
            var drawn = AssertArenaUnderHud(run);
            highest = MathF.Max(highest, enemies.Max(e => e.Transform.Position.Y));
            if (frame != 10) continue;
            Assert.Contains(drawn, v => v is EnemyArt);
            Assert.Contains(drawn, v => v is ContinueEffectArt);
        }
        // The swept bodies fly high, up where the pause button is.
        Assert.True(highest > 3, $"the swept bodies rose to {highest}");
    }
}
