/*
 * These tests cover the hero's skill from button press to cleared arena. A press with a full gauge
 * empties it and starts the cut-in, whose texts appear one by one; after about a second the Skill
 * move starts, and enemies and bullets are gone once it ends. Skill_On stays true from the press
 * until the hero is free again. Most tests start from Charged and press through PressSkill, while
 * the last two use a real touch to check that the button does not also throw a punch.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Hero;

public class SkillTests
{
    private const float Frame = HeroArena.Frame;

    /// <summary>
    /// Fills the gauge directly instead of earning it through kills, so the arena holds no enemies
    /// that a test did not add.
    /// </summary>
    private static HeroArena Charged()
    {
        var arena = new HeroArena();
        arena.Hero.Skill_Count = Player_Manager.Skill_Target_Count;
        return arena;
    }

    /// <summary>
    /// Calls the button's handler by name, with no touch involved. Tests about the touch itself use
    /// TapButton instead.
    /// </summary>
    private static void PressSkill(HeroArena arena) => arena.Host.Click(nameof(Skill_Click.Button_Click_Skill));

    /// <summary>Thugs from the spawner's first template, spread over the floor; they join the arena's list on their first frame.</summary>
    private static List<Enemy> Enemies(HeroArena arena, int count)
    {
        // Positions run from -7 in steps of 14 / count, so three enemies stand at about -7, -2.3
        // and 2.3.
        var list = new List<Enemy>();
        for (int i = 0; i < count; i++)
            list.Add(Spawn(arena, -7f + 14f * i / Math.Max(1, count)).GetComponent<Enemy>()!);
        arena.Host.Frames();
        return list;
    }

    private static SceneObject Spawn(HeroArena arena, float x)
    {
        var templates = arena.Main.Monster_Spawner.GetComponent<Monster_Appear>()!.enemies;
        return arena.Host.Scene.Instantiate(templates[0], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
    }

    [Fact]
    public void A_full_gauge_fires_the_cut_in_and_empties_the_gauge_at_once()
    {
        var arena = Charged();
        var gauge = arena.Hero.Skill_Count_Show;
        // No frame has run since the count was set, nor does one run between the press and the
        // checks below, so both changes must happen within the calls themselves.
        Assert.Equal(AnimHash.State(EffectState.GaugeOn), gauge.GetComponent<Animator>()!.CurrentStateHash);
        PressSkill(arena);

        Assert.True(arena.Hero.Skill_On);
        Assert.True(arena.Hero.Skill_Cinematic.ActiveSelf);
        Assert.Equal(0, arena.Hero.Skill_Count);
        Assert.Equal(0, gauge.GetComponent<UiRect>()!.Size.Y);
        Assert.Equal(AnimHash.State(EffectState.GaugeOff), gauge.GetComponent<Animator>()!.CurrentStateHash);
        Assert.Contains(arena.Main.main_sound[MainSound.Skill], arena.Sounds.Played);
    }

    [Fact]
    public void The_texts_come_every_0_2_s_and_the_skill_move_at_1_s_in_the_arena_middle()
    {
        var arena = Charged();
        // The hero starts off-centre and facing right, so the checks below can tell that the skill
        // moves it to x = 0 but keeps its height and facing.
        arena.Hero.Player.Transform.Position = new Vector3(3f, -2f, 0);
        arena.Hero.Player.Transform.Rotation = new Vector3(0, 180, 0);
        var texts = arena.Hero.Skill_Cinematic.GetComponent<Skill_Cinematic>()!.skill_text;
        PressSkill(arena);

        // 0 means not seen yet, which is why frames are counted from 1. The limit of 80 frames
        // lies past the one second at which the move is due, so a skill that never starts fails
        // the range check instead of looping on.
        var shownAt = new int[texts.Length];
        int skillAt = 0;
        for (int frame = 1; frame <= 80 && skillAt == 0; frame++)
        {
            arena.Host.Frames();
            for (int i = 0; i < texts.Length; i++)
                if (shownAt[i] == 0 && texts[i].ActiveSelf) shownAt[i] = frame;
            if (arena.State == "Skill") skillAt = frame;
        }
        // Text i is due at 0.2 * (i + 1) seconds, so the first at 0.2 and the third at 0.6, give
        // or take one frame.
        for (int i = 0; i < texts.Length; i++)
            Assert.InRange(shownAt[i] * Frame, 0.2f * (i + 1) - Frame, 0.2f * (i + 1) + Frame);
        Assert.InRange(skillAt * Frame, 1f - Frame, 1f + Frame);

        Assert.False(arena.Hero.Skill_Cinematic.ActiveSelf);
        Assert.All(texts, t => Assert.False(t.ActiveSelf));
        Assert.Equal(new Vector3(0, -2f, 0), arena.Position);
        Assert.Equal(180, arena.Facing);
        Assert.True(arena.Main.bShake);
        // The skill counts as running through the move as well, not just through the cut-in.
        Assert.True(arena.Hero.Skill_On);
    }

    [Fact]
    public void The_skill_clears_every_enemy_and_bullet_but_spares_the_mirror_opponent()
    {
        var arena = Charged();
        var enemies = Enemies(arena, 3);
        var mirror = Spawn(arena, 6f);
        // The tag alone marks this enemy as the mirror opponent. It comes from the same template
        // as the others, and full health is set below so that any damage would show.
        mirror.Tag = "mirror";
        arena.Host.Frames();
        arena.Main.Enemy_Group.Add(mirror);
        var mirrorEnemy = mirror.GetComponent<Enemy>()!;
        mirrorEnemy.hp = mirrorEnemy.Max_Hp;
        var bullet = arena.Host.Scene.CreateObject("Bullet");
        bullet.Tag = "bullet";

        PressSkill(arena);
        arena.Until("Skill");
        Assert.True(arena.Hero.Skill_On);
        // Nothing is hurt when the move starts; the health drops to 0 by the time it has ended.
        Assert.All(enemies, e => Assert.Equal(e.Max_Hp, e.hp));
        arena.UntilFree();

        Assert.False(arena.Hero.Skill_On);
        Assert.All(enemies, e => Assert.Equal(0, e.hp));
        Assert.Equal(mirrorEnemy.Max_Hp, mirrorEnemy.hp);
        // The list is emptied as a whole, so the mirror opponent leaves it too, although its
        // health is untouched.
        Assert.Empty(arena.Main.Enemy_Group);
        Assert.True(bullet.IsDestroyed);
        // The three kills made by the skill itself do not charge the gauge again.
        Assert.Equal(0, arena.Hero.Skill_Count);
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(30, true)]
    public void Clearing_25_enemies_at_once_unlocks_the_achievement(int count, bool unlocked)
    {
        var arena = Charged();
        Enemies(arena, count);
        PressSkill(arena);
        // The hero stays in Basic during the cut-in, so waiting for it to be free means something
        // only once the move has begun.
        arena.Until("Skill");
        arena.UntilFree();

        Assert.Equal(unlocked, arena.Service.Progress.Contains((GPGSHelper.Achievement_Skill_Kill, 100)));
    }

    [Fact]
    public void The_gauge_must_be_full()
    {
        var arena = new HeroArena();
        // A refused press costs nothing: the count stays 49, and the bar keeps its height of 49 *
        // 1.6 = 78.4.
        arena.Hero.Skill_Count = 49;
        PressSkill(arena);
        Assert.False(arena.Hero.Skill_On);
        Assert.Equal(49, arena.Hero.Skill_Count);
        Assert.Equal(78.4f, arena.Hero.Skill_Count_Show.GetComponent<UiRect>()!.Size.Y, 3);
    }

    public static TheoryData<string> Stops => new() { "paused", "results", "running" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void The_button_is_ignored_while_paused_during_the_results_or_while_a_skill_runs(string stop)
    {
        var arena = Charged();
        if (stop == "paused") arena.Host.Scene.Time.TimeScale = 0;
        if (stop == "results") arena.Main.Layer_Panel[Panel.Result].SetActive(true);
        if (stop == "running")
        {
            PressSkill(arena);
            // The first press emptied the gauge. It is refilled so that the running skill, not a
            // missing charge, is what refuses the second press.
            arena.Hero.Skill_Count = Player_Manager.Skill_Target_Count;
        }
        // False for the paused and results cases, true for the running one, so one comparison fits
        // all three. The full gauge afterwards proves that no new skill was paid for.
        bool wasOn = arena.Hero.Skill_On;
        PressSkill(arena);

        Assert.Equal(wasOn, arena.Hero.Skill_On);
        Assert.Equal(Player_Manager.Skill_Target_Count, arena.Hero.Skill_Count);
    }

    [Fact]
    public void The_hero_stands_still_during_the_skill_and_then_plays_on()
    {
        var arena = Charged();
        using var scope = arena.Scene.Enter();
        PressSkill(arena);
        // A blow and a jump are tried during the cut-in. Both are lost rather than queued, so
        // nothing fires when the skill ends.
        arena.Tap(2f, 0f);
        arena.Tap(0.5f, 2f);
        Assert.Equal("Basic", arena.State);
        Assert.Equal(0, Control_Point.Next_Order);

        arena.Until("Skill");
        arena.UntilFree();
        arena.Tap(2f, 0f);
        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void Pressing_the_skill_button_throws_no_punch()
    {
        var arena = Charged();
        using var scope = arena.Scene.Enter();
        var icon = arena.Main.Skill_Icon.GetComponent<UiRect>()!;
        // 72 canvas units make one world unit. The icon must lie beyond (7.4, 3.4), the corner
        // where the gesture reader ignores touches.
        var world = new Vector2(icon.CanvasPosition.X, icon.CanvasPosition.Y) / 72f;
        Assert.True(world.X > 7.4f && world.Y > 3.4f);

        arena.TapButton(nameof(Skill_Click.Button_Click_Skill));
        Assert.True(arena.Hero.Skill_On);
        Assert.Equal("Basic", arena.State);
        Assert.False(Control_Point.NoInterrupt);
    }

    [Fact]
    public void A_touch_on_the_uncharged_button_throws_no_punch_either()
    {
        // With an empty gauge no skill starts that could hold the hero still, so this shows that
        // the touch itself is not read as a blow.
        var arena = new HeroArena();
        arena.TapButton(nameof(Skill_Click.Button_Click_Skill));
        Assert.Equal("Basic", arena.State);
        Assert.False(arena.Hero.Skill_On);
    }
}
