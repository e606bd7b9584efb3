/*
 * Covers what follows from writing the hero's hp, its ceiling, its bonuses and its skill count,
 * and from Player_Reset. Writing hp updates the HUD text; with the play panel open it also plays
 * the hurt sound and flashes the hero red, and at zero the hero kneels unless the results are up.
 * Texts, sounds and tints change inside the setter, so tests assert them without running a frame,
 * while the kneel is looked for one frame later. Tests that read Control_Point's statics enter the
 * arena's scene first.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Hero;

public class HeroStateTests
{
    private static Color Tint(HeroArena arena) => arena.Hero.Player.GetComponent<Visual>()!.Color;

    [Fact]
    public void A_hit_flashes_the_hero_and_the_mask_red_for_0_2_s_with_the_hurt_sound()
    {
        var arena = new HeroArena();
        arena.Hero.hp -= 20;
        Assert.Equal("HP : 180 / 200", arena.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Contains(arena.Hero.player_sound[PlayerSound.Hurt], arena.Sounds.Played);
        Assert.Equal(new Color(1, 0, 0, 1), arena.Hero.Mask_Pos.GetComponent<Visual>()!.Color);

        var alphas = new List<float>();
        // The first sample is taken before any frame, at the hit itself, and -1 marks a tint that
        // is no longer red. At 1/60 s a frame, 0.1 s fills 6 samples and each 0.05 s fills 3, so
        // the thirteenth is white.
        for (int i = 0; i < 13; i++)
        {
            alphas.Add(Tint(arena).G == 0 ? Tint(arena).A : -1);
            arena.Host.Frames();
        }
        // Red at 1 for 0.1 s, 0.9 for 0.05 s, 0.8 for 0.05 s, then white again.
        Assert.Equal(new[] { 1f, 1, 1, 1, 1, 1, 0.9f, 0.9f, 0.9f, 0.8f, 0.8f, 0.8f, -1 }, alphas.Select(a => MathF.Round(a, 2)));
        Assert.Equal(Color.White, Tint(arena));
        Assert.Equal(Color.White, arena.Hero.Mask_Pos.GetComponent<Visual>()!.Color);
    }

    [Fact]
    public void A_heal_past_the_ceiling_stops_at_it_with_the_hit_feedback()
    {
        var arena = new HeroArena();
        // Writing 180 is itself a hit, with sound and flash. Clearing the sounds and waiting 20
        // frames, 0.33 s against the flash's 0.2 s, leaves only the heal's feedback to be seen.
        arena.Hero.hp = 180;
        arena.Sounds.Played.Clear();
        arena.Host.Frames(20);
        arena.Hero.hp += 50;

        Assert.Equal(200, arena.Hero.hp);
        Assert.Equal("HP : 200 / 200", arena.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Contains(arena.Hero.player_sound[PlayerSound.Hurt], arena.Sounds.Played);
        Assert.Equal(1, Tint(arena).R);
        Assert.Equal(0, Tint(arena).G);
    }

    [Fact]
    public void Hp_lost_off_the_play_panel_changes_only_the_numbers()
    {
        var arena = new HeroArena();
        arena.Main.Layer_Panel[Panel.Play].SetActive(false);
        arena.Hero.hp -= 30;
        Assert.Equal("HP : 170 / 200", arena.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.DoesNotContain(arena.Hero.player_sound[PlayerSound.Hurt], arena.Sounds.Played);
        Assert.Equal(Color.White, Tint(arena));
    }

    [Fact]
    public void A_hero_falling_in_mid_air_kneels_on_the_floor_with_its_jump_and_move_over()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(0f, 2f);
        // After 20 frames the hero is well off the floor, so the fall itself has to put it back at
        // -2 and clear the jump clock and the lock.
        arena.Host.Frames(20);
        arena.Hero.hp = 0;
        arena.Host.Frames();

        Assert.Equal("Kneel", arena.State);
        Assert.Equal(-2f, arena.Position.Y);
        Assert.Equal(0, Control_Point.Time_Jumping);
        Assert.False(Control_Point.NoInterrupt);
    }

    [Fact]
    public void Hits_after_the_results_are_up_only_change_the_text()
    {
        var arena = new HeroArena();
        arena.Main.Layer_Panel[Panel.Result].SetActive(true);
        arena.Hero.hp = 0;
        arena.Host.Frames();
        Assert.Equal("Basic", arena.State);
        Assert.False(arena.Main.IsShown(Panel.ContinueDialog));
        Assert.False(arena.Main.Is_GameOvering);
        Assert.Equal("HP : 0 / 200", arena.Main.Text_obj[TextSlot.HeroHp].Text);
    }

    [Fact]
    public void A_new_ceiling_heals_fully_reads_whole_on_the_hud_and_as_the_shortest_decimal_in_the_shop()
    {
        var arena = new HeroArena();
        arena.Hero.hp = 50;
        // The ceiling's setter fills hp as well: 50 becomes 187.5. The HUD rounds that up to 188,
        // while the shop text keeps the fraction.
        arena.Hero.Max_hp = 187.5f;
        Assert.Equal(187.5f, arena.Hero.hp);
        Assert.Equal("HP : 188 / 188", arena.Main.Text_obj[TextSlot.HeroHp].Text);
        Assert.Equal("Hp : 187.5", arena.Main.Text_obj[TextSlot.HeroMaxHp].Text);
        arena.Hero.bonus_dam_1 = 2.5f;
        Assert.Equal("Damage : 12.5", arena.Main.Text_obj[TextSlot.HeroDamage].Text);
        // The ceiling is worked out again from 200 plus the bonus, so it reads 220 and not 187.5 +
        // 20 = 207.5.
        arena.Hero.bonus_hp_2 = 20f;
        Assert.Equal("Hp : 220", arena.Main.Text_obj[TextSlot.HeroMaxHp].Text);
    }

    /// <summary>
    /// The height is the stored count times 1.6: 50 gives 80 and 49 gives 78.4. The look is On at
    /// the full 50, and -1 is stored as 0.
    /// </summary>
    [Theory]
    [InlineData(51, 50, "On", 80f)]
    [InlineData(50, 50, "On", 80f)]
    [InlineData(49, 49, "Off", 78.4f)]
    [InlineData(-1, 0, "Off", 0f)]
    public void The_skill_gauge_is_capped_and_drawn_by_its_count(int written, int stored, string look, float height)
    {
        var arena = new HeroArena();
        arena.Hero.Skill_Count = written;
        var gauge = arena.Hero.Skill_Count_Show;
        Assert.Equal(stored, arena.Hero.Skill_Count);
        Assert.Equal(AnimHash.State(look), gauge.GetComponent<Animator>()!.CurrentStateHash);
        Assert.Equal(new Vector2(51, height), gauge.GetComponent<UiRect>()!.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Standing_up_heals_and_stops_everything(bool positionReset)
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        // Starting at 3 keeps x away from 0, so a reset of the position can be told from none. The
        // jump drifts, which is why x is read again just before the reset.
        arena.Hero.Player.Transform.Position = new Vector3(3f, -2f, 0);
        arena.Tap(0.5f, 2f);
        arena.Host.Frames(10);
        float x = arena.Position.X;
        arena.Hero.hp = 20;
        arena.Hero.Player_Reset(positionReset);
        arena.Host.Frames();

        Assert.Equal(new Vector3(positionReset ? 0 : x, -2f, 0), arena.Position);
        Assert.Equal(positionReset ? 0 : 180, arena.Facing);
        Assert.Equal("Basic", arena.State);
        Assert.Equal(200, arena.Hero.hp);
        Assert.Equal(0, Control_Point.Time_Jumping);
        Assert.False(Control_Point.NoInterrupt);
        // A blow that starts shows that the controls are free again, not just the pose.
        arena.Tap(2f, 0f);
        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void An_order_given_in_the_frame_the_hero_falls_does_not_play_after_the_continue()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        var blow = arena.Host.Scene.CreateObject("Late Blow").AddComponent<LateBlow>();
        arena.Host.PressNearHero(2f, 0f);
        arena.Host.Frames();
        arena.Host.Release();
        blow.Armed = true;   // strikes after the hero has read the release, in the same frame
        arena.Host.Frames();
        Assert.Equal("Kneel", arena.State);

        // These steps play the continue by hand: time runs, the dialog goes and the hero stands up
        // where it fell. Three frames then give a leftover order the chance to show.
        arena.Host.Scene.Time.TimeScale = 1;
        arena.Main.Layer_Panel[Panel.ContinueDialog].SetActive(false);
        arena.Hero.Player_Reset(false);
        arena.Host.Frames(3);
        Assert.Equal("Basic", arena.State);
    }

    [Fact]
    public void The_skill_sound_plays_on_the_skill_move()
    {
        var arena = new HeroArena();
        arena.Hero.Skill_Count = 50;
        arena.Host.Click(nameof(Skill_Click.Button_Click_Skill));
        arena.Until("Skill");
        // Emptied once the move has begun, so the sound must come from the move and not from the
        // click. The skill shares the Guard sound.
        arena.Sounds.Played.Clear();
        arena.UntilFree();
        Assert.Contains(arena.Hero.player_sound[PlayerSound.Guard], arena.Sounds.Played);
    }

    /// <summary>An enemy's blow landing late in a frame, after the hero's controller has run.</summary>
    private sealed class LateBlow : Component
    {
        public bool Armed;

        public override void Update()
        {
            if (!Armed) return;
            // Disarmed before the blow, so one arming gives one strike.
            Armed = false;
            Player_Manager.In(Scene).hp = 0;
        }
    }
}
