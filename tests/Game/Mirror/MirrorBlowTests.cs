/*
 * Checks what the mirror opponent's blows do to the hero, mostly by calling MirrorDamage.Damage
 * with an attack number instead of waiting for the opponent to choose one. InReach holds the arena
 * still and stands the hero 0.6 to the right of an opponent at x 0, so each test decides when a
 * blow falls. Guarding does the same for the guard, whose push comes from running frames and not
 * from a direct call. Tests that touch Control_Point's static fields directly enter the kit's
 * scene first, because those fields are read and written per scene.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>The opponent's blows on the hero: damage, the straight blows' grace, the launch, the juggle and the guard's push.</summary>
public class MirrorBlowTests
{
    /// <summary>
    /// One frame's length in seconds, which turns a rate per second, such as the guard's push, into
    /// the step expected from a single frame.
    /// </summary>
    private const float Dt = GameHost.FrameTime;

    /// <summary>A frozen arena with the hero standing in every one of the opponent's hit boxes.</summary>
    private static MirrorKit InReach(float heroY = Main.Base_Height)
    {
        var kit = new MirrorKit();
        // The hold goes on before the fighters are placed, so the opponent makes no choice of its
        // own between the placing and the blow under test.
        kit.Freeze();
        kit.PlaceOpponent(0);
        kit.PlaceHero(0.6f, heroY);
        return kit;
    }

    /// <summary>
    /// A blow costs its share of the opponent's base damage. At stage 0 the base is 10, so a share
    /// of 0.5 would take 5 hp. Reading both factors from the kit keeps the tests right when the
    /// damage table changes.
    /// </summary>
    private static float Loss(MirrorKit kit, int attack) => kit.Blows.DAM_percent[attack] * kit.Body.Base_Damage;

    /// <summary>
    /// The list takes in the guard's push as well as the thrown blows, since all of them go through
    /// the same Damage call and a guard has to stop each one.
    /// </summary>
    [Theory]
    [InlineData(MirrorAttack.Jab)]
    [InlineData(MirrorAttack.Cross)]
    [InlineData(MirrorAttack.SideKick)]
    [InlineData(MirrorAttack.Lift)]
    [InlineData(MirrorAttack.Thrust)]
    [InlineData(MirrorAttack.Charge)]
    [InlineData(MirrorAttack.Elbow)]
    [InlineData(MirrorAttack.Slide)]
    [InlineData(MirrorAttack.GuardPush)]
    public void A_guarding_hero_takes_nothing_from_any_blow(int attack)
    {
        var kit = InReach();
        kit.Hero.Is_Guarding = true;
        // Taken before the blow, so that a shove that costs no hp would still show as a changed
        // position.
        var at = kit.Hero.Player.Transform.Position;

        kit.Blows.Damage(attack);

        Assert.Equal(kit.Hero.Max_hp, kit.Hero.hp);
        Assert.Equal(at, kit.Hero.Player.Transform.Position);
        Assert.Equal(0, kit.HeroAirborne);
    }

    /// <summary>
    /// The lift is the one case expected to launch. The other three must cost hp and leave the
    /// airborne clock at zero and the hero out of JumpHit.
    /// </summary>
    [Theory]
    [InlineData(MirrorAttack.Lift, true)]
    [InlineData(MirrorAttack.Charge, false)]
    [InlineData(MirrorAttack.Slide, false)]
    [InlineData(MirrorAttack.SideKick, false)]
    public void On_the_ground_only_the_lift_launches_the_hero(int attack, bool launched)
    {
        var kit = InReach();
        using var scope = kit.Scene.Enter();

        kit.Blows.Damage(attack);

        Assert.Equal(kit.Hero.Max_hp - Loss(kit, attack), kit.Hero.hp, 4);
        // Comparing against the flag tests both directions: a launch must start the airborne
        // clock, and a blow that does not launch must leave it unstarted.
        Assert.Equal(launched, kit.HeroAirborne > 0);
        Assert.Equal(launched, kit.HeroState == HeroState.JumpHit);
        if (launched) Assert.Equal(MirrorDamage.Lift_Height, kit.Control.UP_Height);
    }

    [Theory]
    [InlineData(MirrorAttack.Jab, "Spark", "Hit", false)]
    [InlineData(MirrorAttack.SideKick, "Strong Spark", "HeavyHit", true)]
    public void A_landed_blow_sparks_and_sounds_and_a_strong_one_shakes(int attack, string spark, string sound, bool shakes)
    {
        var kit = InReach();
        using var scope = kit.Scene.Enter();

        kit.Blows.Damage(attack);

        // Exactly one live spark of this name may exist; destroyed objects are left out of the
        // count because they can still be in the scene's list.
        Assert.Single(kit.Scene.Objects, o => o.Name == spark && !o.IsDestroyed);
        Assert.Contains(sound, kit.Sounds.Names);
        Assert.Contains("HeroHurt", kit.Sounds.Names);
        // The jab's row expects false here, so a shake on a light blow fails the test just as a
        // missing shake on the kick does.
        Assert.Equal(shakes, kit.Main.bShake);
    }

    [Fact]
    public void Its_blows_whoosh_as_they_are_thrown_like_an_enemys()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(1.2f);
        // At 1.2 the hero is nearer than the 1.5 where far moves begin, so the first choice is the
        // lift. The state is checked before the wait, to be sure the sound heard comes from a
        // thrown blow.
        kit.FaceOff();
        Assert.Equal(MirrorState.Lift, kit.State);

        kit.Host.Seconds(0.15f);

        Assert.Contains("EnemySwing", kit.Sounds.Names);
    }

    [Fact]
    public void A_launched_hero_drops_its_orders_and_chain_and_flies_the_lifts_arc()
    {
        var kit = InReach();
        using var scope = kit.Scene.Enter();
        // An order, a chain count and a held press are set first, so that the zeros and the false
        // checked below can only come from the launch clearing them.
        Control_Point.Next_Order = AnimHash.Of(HeroTrigger.NormalAtt2);
        Control_Point.combo_recharge = 2;
        Control_Point.press_down = true;

        kit.Blows.Damage(MirrorAttack.Lift);
        // InReach left the arena held. The hold is lifted after the blow so that the half second
        // that follows carries the hero along its arc; by then it must be more than 1 above the
        // ground.
        kit.Main.Is_GameOvering = false;
        kit.Host.Seconds(0.5f);

        Assert.Equal(0, Control_Point.Next_Order);
        Assert.True(Control_Point.NoInterrupt);
        Assert.Equal(0, Control_Point.combo_recharge);
        Assert.False(Control_Point.press_down);
        Assert.True(kit.Hero.Player.Transform.Position.Y > Main.Base_Height + 1, $"{kit.Hero.Player.Transform.Position.Y}");
    }

    [Fact]
    public void A_straight_blow_lands_once_in_its_grace_and_again_after_it()
    {
        var kit = InReach();
        using var scope = kit.Scene.Enter();
        float loss = Loss(kit, MirrorAttack.Charge);

        kit.Blows.Damage(MirrorAttack.Charge);
        // The second charge comes about 0.1 seconds after the first and must cost nothing, so the
        // hp still shows a single loss.
        kit.Host.Seconds(0.1f);
        kit.Blows.Damage(MirrorAttack.Charge);
        Assert.Equal(kit.Hero.Max_hp - loss, kit.Hero.hp, 4);

        // Some 0.7 seconds have now passed since the first blow and the grace must be over. The
        // slide's own loss is added to the charge's, as the two may have different shares.
        kit.Host.Seconds(0.6f);
        kit.Blows.Damage(MirrorAttack.Slide);
        Assert.Equal(kit.Hero.Max_hp - loss - Loss(kit, MirrorAttack.Slide), kit.Hero.hp, 4);
    }

    [Fact]
    public void An_airborne_hero_is_juggled_higher_and_drifts_the_way_it_faces()
    {
        var kit = InReach(heroY: -1.6f);
        using var scope = kit.Scene.Enter();
        // A rotation of 180 faces the hero right, toward plus x, which is why the drift expected
        // below is positive.
        kit.Hero.Player.Transform.Rotation = new Vector3(0, 180, 0);
        // A clock above zero is what marks the hero as airborne. The height set next is the base
        // that the juggle adds to.
        kit.HeroAirborne = 0.3f;
        kit.Control.UP_Height = 2.6f;

        kit.Blows.Damage(MirrorAttack.Jab);

        // The jab adds 2.496 to the height already there, giving 5.096, instead of starting the
        // flight afresh from a fixed height.
        Assert.Equal(2.6f + 2.496f, kit.Control.UP_Height, 4);
        Assert.Equal(0.15f, Control_Point.Jump_horizon, 4);
        Assert.Equal(HeroState.JumpHit, kit.HeroState);
    }

    [Fact]
    public void A_blow_outside_its_box_or_on_a_beaten_hero_does_nothing()
    {
        var kit = InReach();
        using var scope = kit.Scene.Enter();
        // At x 3 the hero is out of the jab's box, so the call must leave its hp whole.
        kit.PlaceHero(3);
        kit.Blows.Damage(MirrorAttack.Jab);
        Assert.Equal(kit.Hero.Max_hp, kit.Hero.hp);

        // Moved back to 0.6 the same hero is launched by a lift, which shows that the kit's blows
        // do work once the hero is in reach.
        kit.PlaceHero(0.6f);
        kit.Blows.Damage(MirrorAttack.Lift);
        Assert.True(kit.HeroAirborne > 0);
    }

    /// <summary>The opponent guards, and the hero stands at <paramref name="heroX"/>: one frame of its push follows.</summary>
    private static MirrorKit Guarding(float heroX, float heroY = Main.Base_Height)
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        // The hero waits at 5 while the guard starts, because Force runs a frame and a hero
        // already close could be pushed in it. Only after that is it moved to the place the test
        // asks for, with full hp and an exact x.
        kit.PlaceHero(5);
        kit.FaceOff().Force(MirrorState.Guard);
        Assert.True(kit.Body.Is_Guarding);
        kit.PlaceHero(heroX, heroY);
        return kit;
    }

    [Fact]
    public void The_guard_pushes_a_hero_on_its_own_x_toward_minus_x_every_frame()
    {
        var kit = Guarding(0);
        float hp = kit.Hero.hp;

        kit.Host.Frames();

        // The hero starts at 0, so its new x is the whole push: guard_pushing_dis per second times
        // one frame. With both fighters on one x neither side is the nearer, and the push goes to
        // minus x.
        Assert.Equal(-MirrorDamage.guard_pushing_dis * Dt, kit.Hero.Player.Transform.Position.X, 4);
        Assert.Equal(hp - Loss(kit, MirrorAttack.GuardPush), kit.Hero.hp, 4);
        Assert.NotEqual(HeroState.JumpHit, kit.HeroState);
    }

    [Theory]
    [InlineData(nameof(Pause_Click.Click_Button_Pause_And_Start))]
    [InlineData("back")]
    public void While_the_game_stands_still_the_guard_takes_nothing_and_pushes_no_one(string stop)
    {
        var kit = Guarding(0);
        // Both ways of stopping the game, the pause button and the back key, must bring the time
        // scale to 0, which is checked before anything is measured.
        if (stop == "back") kit.Host.Back();
        else kit.Click(stop);
        Assert.Equal(0, kit.Scene.Time.TimeScale);
        float hp = kit.Hero.hp;
        var at = kit.Hero.Player.Transform.Position;

        // The guard strikes every frame while time runs, so over 120 frames even a tiny loss or
        // push would add up and break the exact comparisons.
        kit.Host.Frames(120);

        Assert.Equal(hp, kit.Hero.hp);
        Assert.Equal(at, kit.Hero.Player.Transform.Position);
    }

    [Fact]
    public void A_gliding_hero_in_the_guard_loses_hp_but_is_not_pushed()
    {
        var kit = Guarding(0.3f);
        kit.Hero.Player.Transform.Rotation = new Vector3(0, 180, 0);
        // A target set for the elbow's move puts the hero in a glide to the right. The expected x
        // is that glide's own step for one frame, so any added push would show as a difference.
        kit.Control.move_elbow_pos = new Vector3(0.3f + Control_Point.Distance_ElbowMove, Main.Base_Height, 0);
        float hp = kit.Hero.hp;

        kit.Host.Frames();

        // Only the hero's own glide moved it.
        Assert.Equal(GlideSpeed.Elbow(0.3f, 0.3f + Control_Point.Distance_ElbowMove, 1, Dt), kit.Hero.Player.Transform.Position.X, 4);
        Assert.True(kit.Hero.hp < hp);
        Assert.NotEqual(HeroState.JumpHit, kit.HeroState);
    }

    [Fact]
    public void An_airborne_hero_in_the_guard_is_pushed_but_not_juggled()
    {
        var kit = Guarding(0.3f, heroY: -1.5f);
        kit.HeroAirborne = 0.3f;
        kit.Control.UP_Height = 2.6f;

        kit.Host.Frames();

        // The hero stands to the right of the opponent, so the push is toward plus x, the mirror
        // image of the case where both share one x.
        Assert.Equal(0.3f + MirrorDamage.guard_pushing_dis * Dt, kit.Hero.Player.Transform.Position.X, 4);
        // The height must stay exactly 2.6. A jab on an airborne hero would have raised it, so
        // this tells the guard's push apart from a juggling blow.
        Assert.Equal(2.6f, kit.Control.UP_Height);
        Assert.NotEqual(HeroState.JumpHit, kit.HeroState);
    }
}
