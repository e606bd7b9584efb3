/*
 * Resolves hits through Damage, which the tag on damage_rect sends to either HeroBlow or
 * EnemyBlow. HeroBlow passes each overlapping enemy to Strike, where a held guard, a chance guard
 * or a ninja's dodge can return before hp is touched; a blow that gets past them lowers hp and
 * goes to React for the physical response. The returned Outcome tells the loop whether to go on,
 * check for death or stop. Most state lives on the Enemy, whose flags and timers steer later
 * blows, so the order of the tests matters.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Combat;

/// <summary>
/// Turns one blow into its consequences. The tag of the hit box picks the side: the hero's blows test
/// every listed enemy (block, chance guard, ninja dodge, damage and reaction), an enemy's blow tests the hero.
/// </summary>
public sealed class DamageAction : Component
{
    /// <summary>
    /// A speed rather than a distance: Strike multiplies it by the frame time.
    /// </summary>
    public const float guard_pushing_dis = 1.2f;
    public const float _shakepower = 0.25f;
    public const float aerial_dam_bonus = 1.25f;
    public const float Lift_Height = 2.08f;

    private const float KnockBackTime = 0.4f;
    /// <summary>
    /// Equals 1.2 times Lift_Height (2.08 * 1.2 = 2.496) but is its own literal, so changing one
    /// leaves the other as it is.
    /// </summary>
    private const float AirHitHeight = 2.496f;

    /// <summary>
    /// Must be assigned before Damage runs; its tag, active state and box decide who is hit.
    /// </summary>
    public SceneObject damage_rect = null!;
    /// <summary>
    /// Scratch list, filled and emptied within one HeroBlow.
    /// </summary>
    private readonly List<SceneObject> targets = new();
    /// <summary>
    /// Indexed by attack number. While it is empty Factor returns 0, so blows land without costing
    /// hp.
    /// </summary>
    public float[] DAM_percent = Array.Empty<float>();
    private readonly float Push_Hor = 0.3f;
    private readonly int HitStateHash = AnimHash.State(EnemyState.Hit);
    private readonly int JumpStateHash = AnimHash.State(EnemyState.Jump);
    private readonly int GuardStateHash = AnimHash.State(EnemyState.Guard);
    private readonly int RollStateHash = AnimHash.State(EnemyState.Roll);

    /// <summary>Charge, slide, air kick and diving drop: continuous blows that land once per 0.6 s window.</summary>
    public static bool IsStraight(int att_num) => att_num is Attack.Charge or Attack.Slide or Attack.AirKick or Attack.DivingDrop;

    /// <summary>Resolves one blow with attack number <paramref name="att_num"/>.</summary>
    public void Damage(int att_num)
    {
        if (!damage_rect.ActiveInHierarchy) return;
        if (damage_rect.CompareTag("player_att")) HeroBlow(att_num);
        else if (damage_rect.CompareTag("enemy_att")) EnemyBlow(att_num);
    }

    /// <summary>True when the box of the hit box meets the box of <paramref name="enemy"/>.</summary>
    public bool Check_In_Rect(SceneObject enemy) =>
        Main.overlapRectangles(Main.Rectangle.Of(damage_rect), Main.Rectangle.Of(enemy));

    /// <summary>The spark, the sound and the shake of a blow landing on <paramref name="enemy"/>.</summary>
    public void Enemy_Hit_Effect(SceneObject enemy, int num)
    {
        // Leaving here lets Strike call this for any attack number while guard pushes stay silent
        // and sparkless.
        if (num == Attack.GuardPush) return;
        bool strong = num is Attack.SideKick or Attack.Thrust or Attack.DivingDrop;
        // A diving drop sparks at the hero's own position, rolled 90 degrees about z; other blows
        // spark at the hit box, turned opposite to the enemy's facing.
        var place = num == Attack.DivingDrop ? Player_Manager.In(Scene).Player.Transform.Position : damage_rect.Transform.Position;
        var turn = num == Attack.DivingDrop ? new Vector3(0, 0, 90) : new Vector3(0, enemy.Transform.Facing + 180, 0);
        Blow_Effect(Scene, place, turn, strong);
    }

    /// <summary>
    /// What every landed blow shows and sounds: a spark at <paramref name="place"/> turned by
    /// <paramref name="turn"/>, the hit sound, and for a strong blow the strong spark, the heavy sound and a shake.
    /// </summary>
    public static void Blow_Effect(Scene scene, Vector3 place, Vector3 turn, bool strong)
    {
        var main = Main.In(scene);
        var hero = Player_Manager.In(scene);
        var spark = scene.Instantiate(main.Hit_Effect[strong ? 1 : 0], place, Vector3.Zero);
        spark.Transform.Rotation = turn;
        int sound = strong ? PlayerSound.HeavyHit : PlayerSound.Hit;
        // A hero with too few sounds or no AudioSource only loses the sound; the spark and shake
        // still happen.
        if (sound < hero.player_sound.Length) hero.Player.GetComponent<AudioSource>()?.PlayOneShot(hero.player_sound[sound]);
        // A shake already under way keeps its power and is not restarted.
        if (strong && !main.bShake)
        {
            main.ShakePower = _shakepower;
            main.bShake = true;
        }
    }

    private void HeroBlow(int att_num)
    {
        var main = Main.In(Scene);
        var heroObject = Player_Manager.In(Scene).Player;
        bool straight = IsStraight(att_num);
        // The blow may kill and so shorten the list: it walks a copy, kept for the next blow.
        main.CopyEnemiesInto(targets);
        foreach (var target in targets)
        {
            if (!Check_In_Rect(target) || !target.ActiveInHierarchy) continue;
            var e = target.GetComponent<Enemy>();
            if (e == null) continue;
            var outcome = Strike(target, e, att_num, straight, heroObject);
            if (outcome == Outcome.EndsBlow) break;
            // Only a landed blow can take an enemy off the group, and this drops the list entry
            // without destroying the object.
            if (outcome == Outcome.Landed && e.hp <= 0) main.Enemy_Group.Remove(target);
        }
        targets.Clear();
    }

    /// <summary>
    /// Skipped moves on to the next target, Landed means hp was lowered and React ran, and EndsBlow
    /// leaves the remaining targets untested.
    /// </summary>
    private enum Outcome
    {
        Skipped,
        Landed,
        EndsBlow,
    }

    private Outcome Strike(SceneObject target, Enemy e, int att_num, bool straight, SceneObject heroObject)
    {
        var anim = target.GetComponent<Animator>()!;
        int heroFacing = FacingOf(heroObject);

        // A held guard works only when the facings differ: enemy at 180 against hero at 0 blocks,
        // while both at 0 is a blow from behind and goes on.
        if (e.Is_Guarding && FacingOf(target) != heroFacing)
        {
            if (straight)
            {
                if (e.No_straight_dam) return Outcome.Skipped;
                e.WaitAndAccept();
            }
            Enemy_Hit_Effect(target, att_num);
            return Outcome.Skipped;
        }

        // Facing is not tested here, so a chance guard can stop a blow from behind. The random
        // draw comes last and is made only for enemies that may guard.
        if (e.Guard_Function && GuardQualifies(att_num, straight, e) && GuardsByChance(target, anim))
        {
            Enemy_Hit_Effect(target, att_num);
            anim.Play(GuardStateHash);
            return Outcome.Skipped;
        }

        if (target.CompareTag("enemy_ninja"))
        {
            // A rolling ninja has its roll reset and still takes the blow. Otherwise
            // WaitAndStraightCheck is called before the draw, whether or not the dodge succeeds; a
            // dodge ends the blow for the remaining targets too.
            var ninja = target.GetComponent<Ninja_Skill>()!;
            if (anim.CurrentStateHash == RollStateHash)
            {
                ninja.Rolling_Reset();
            }
            else if (!ninja.straight_dam_check)
            {
                ninja.WaitAndStraightCheck();
                if (Scene.Random.Range(0, 9) <= 2)
                {
                    ninja.Flash_Bang(target);
                    return Outcome.EndsBlow;
                }
            }
        }

        float hero_x = heroObject.Transform.Position.X;
        // With factor 0.5 and damage 20 the loss is 10 on the ground and 12.5 in the air. React
        // starts the jump later, so a lift from the ground gets no bonus.
        float loss = Factor(att_num) * Player_Manager.In(Scene).damage * (e.Time_Jumping > 0 ? aerial_dam_bonus : 1f);
        bool pushed = false;
        if (straight)
        {
            if (e.No_straight_dam) return Outcome.Skipped;
            e.hp = e.hp - loss;
            e.WaitAndAccept();
            Enemy_Hit_Effect(target, att_num);
        }
        else
        {
            if (att_num == Attack.SideKick)
            {
                // Turns the target by the hero's side: hero at x = 3 and target at x = 1 gives
                // 180; an equal x also gives 180.
                float faceHero = hero_x - target.Transform.Position.X >= 0 ? 180 : 0;
                target.Transform.Rotation = target.Transform.Rotation with { Y = faceHero };
                e.Is_knock_back = true;
                e.WaitAndStopKnck(KnockBackTime);
            }
            e.hp = e.hp - loss;
            Enemy_Hit_Effect(target, att_num);
            if (att_num == Attack.GuardPush)
            {
                // A mirror in mid-move is neither shoved nor made to react.
                if (target.CompareTag("mirror") && MirrorIsMoving(target)) return Outcome.EndsBlow;
                float shove = guard_pushing_dis * Scene.Time.DeltaTime;
                // Pushes away from the hero, about 0.02 units per call at 60 frames a second.
                target.Transform.Position += new Vector3(hero_x - target.Transform.Position.X >= 0 ? -shove : shove, 0, 0);
                pushed = true;
            }
        }

        React(target, e, anim, att_num, pushed, heroFacing);
        return Outcome.Landed;
    }

    /// <summary>
    /// The first matching case wins: an airborne enemy is juggled even by a lift, and Super_Armor
    /// holds off only the ordinary ground reaction.
    /// </summary>
    private void React(SceneObject target, Enemy e, Animator anim, int att_num, bool pushed, int heroFacing)
    {
        if (e.Time_Jumping > 0)
        {
            if (!pushed)
            {
                // Adds to the height, so hits stack: 2.08 left from a lift becomes 4.576. The
                // sideways push is 0.15, signed by the hero's facing.
                e.UP_Height += AirHitHeight;
                e.Jump_horizon += (heroFacing == 180 ? 0.5f : -0.5f) * Push_Hor;
            }
            e.Is_Hit = true;
        }
        else if (att_num == Attack.Lift)
        {
            // Any value above 0 marks the enemy as airborne, so one frame's time is enough to
            // start the jump.
            e.Time_Jumping = Scene.Time.DeltaTime;
            e.UP_Height = Lift_Height;
            anim.Play(JumpStateHash);
            if (target.CompareTag("mirror"))
            {
                e.Is_Attacking = false;
                var mirror = target.GetComponent<MirrorManager>();
                if (mirror != null)
                {
                    // Clearing both vectors makes MirrorIsMoving false, so the lift cancels the
                    // mirror's move.
                    mirror.move_foward_pos = Vector3.Zero;
                    mirror.move_elbow_pos = Vector3.Zero;
                }
            }
        }
        else if (!e.Super_Armor)
        {
            e.Is_Hit = true;
            anim.Play(HitStateHash);
        }
    }

    /// <summary>A chance guard is drawn for every blow but the guard push, and for straight blows outside their window.</summary>
    private static bool GuardQualifies(int att_num, bool straight, Enemy e) =>
        att_num > Attack.GuardPush || (straight ? !e.No_straight_dam : att_num != Attack.GuardPush);

    private bool GuardsByChance(SceneObject target, Animator anim)
    {
        int state = anim.CurrentStateHash;
        // An enemy already guarding, jumping or reeling gets no draw. A mirror must also be
        // standing still, but accepts one draw value more than the others.
        if (state == GuardStateHash || state == JumpStateHash || state == HitStateHash) return false;
        if (target.CompareTag("mirror"))
            return !MirrorIsMoving(target) && Scene.Random.Range(0, 9) <= 3;
        return Scene.Random.Range(0, 9) <= 2;
    }

    private void EnemyBlow(int att_num)
    {
        var hero = Player_Manager.In(Scene);
        var box = Main.Rectangle.Of(damage_rect);
        // The hero's guard stops the blow from either side, as facing is not compared.
        if (!Main.overlapRectangles(box, Main.Rectangle.Of(hero.Player)) || hero.Is_Guarding || hero.Skill_On) return;
        // The damage base comes from the Enemy on this component's own object; without one the
        // blow does nothing.
        var enemy = GetComponent<Enemy>();
        if (enemy == null) return;
        hero.hp = hero.hp - Factor(att_num) * enemy.Base_Damage;
    }

    /// <summary>The damage factor of an attack number; a number the table does not list does nothing.</summary>
    private float Factor(int att_num) => att_num >= 0 && att_num < DAM_percent.Length ? DAM_percent[att_num] : 0f;

    private static bool MirrorIsMoving(SceneObject target)
    {
        var mirror = target.GetComponent<MirrorManager>();
        return mirror != null && (!VectorMath.IsZero(mirror.move_foward_pos) || !VectorMath.IsZero(mirror.move_elbow_pos));
    }

    /// <summary>
    /// Rounding lets facings be compared as whole degrees, so 179.9999 equals 180; there is no
    /// wrapping here, so 0 and 360 would differ.
    /// </summary>
    private static int FacingOf(SceneObject o) => (int)MathF.Round(o.Transform.Facing);
}
