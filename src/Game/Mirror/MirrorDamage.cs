using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The mirror opponent's blows on the hero: the damage, the 0.6 s grace after a straight blow, the launch
/// of a grounded hero by the lift, the juggle of an airborne one and the guard's push.
/// </summary>
public sealed class MirrorDamage : Component
{
    public const float guard_pushing_dis = 2.4f;
    public const float Lift_Height = 2.08f;

    private const float AirHitHeight = 2.496f;

    /// <summary>The damage factor of each <see cref="MirrorAttack"/> number, times the opponent's base damage.</summary>
    public float[] DAM_percent = Array.Empty<float>();
    public float Push_Hor = 0.3f;
    private readonly int JumpHitStateHash = AnimHash.State(HeroState.JumpHit);

    private MirrorManager Manager => GetComponent<MirrorManager>()!;

    /// <summary>Charge and slide: continuous blows that land once per grace.</summary>
    private static bool IsStraight(int att_num) => att_num is MirrorAttack.Charge or MirrorAttack.Slide;

    private static bool IsStrong(int att_num) => att_num is MirrorAttack.SideKick or MirrorAttack.Thrust;

    /// <summary>Resolves one blow with attack number <paramref name="att_num"/>.</summary>
    public void Damage(int att_num)
    {
        var hero = Player_Manager.In(Scene);
        var box = Manager.damage_rect[att_num];
        if (!Check_In_Rect(box) || hero.Is_Guarding || hero.hp <= 0) return;

        var heroObject = hero.Player;
        var control = heroObject.GetComponent<Control_Point>()!;
        float amount = DAM_percent[att_num] * GetComponent<Enemy>()!.Base_Damage;
        bool pushed = false;
        if (IsStraight(att_num))
        {
            if (hero.No_straight_dam) return;
            hero.hp = hero.hp - amount;
            hero.StartRoutine(hero.WaitAndAccept());
        }
        else
        {
            hero.hp = hero.hp - amount;
            if (att_num == MirrorAttack.GuardPush)
            {
                if (!VectorMath.IsZero(control.move_foward_pos) || !VectorMath.IsZero(control.move_elbow_pos)) return;
                float push = guard_pushing_dis * Scene.Time.DeltaTime;
                heroObject.Transform.Position += new Vector3(Transform.Position.X - heroObject.Transform.Position.X >= 0 ? -push : push, 0, 0);
                pushed = true;
            }
        }
        if (att_num != MirrorAttack.GuardPush)
            DamageAction.Blow_Effect(Scene, box.Transform.Position, new Vector3(0, heroObject.Transform.Facing + 180, 0), IsStrong(att_num));
        // A beaten hero kneels where it stands: the blow that beat it throws it nowhere.
        if (hero.hp <= 0) return;

        if (Control_Point.Time_Jumping != 0)
        {
            if (pushed) return;
            control.UP_Height += AirHitHeight;
            Control_Point.Jump_horizon += Push_Hor * (heroObject.Transform.Facing == 180 ? 0.5f : -0.5f);
            JumpHit_Act();
        }
        else if (att_num == MirrorAttack.Lift)
        {
            Control_Point.Time_Jumping = Scene.Time.DeltaTime;
            control.UP_Height = Lift_Height;
            JumpHit_Act();
        }
    }

    /// <summary>True when the hit box <paramref name="mirrorbox"/> meets the hero's box.</summary>
    public bool Check_In_Rect(SceneObject mirrorbox) => Manager.Check_In_Rect(mirrorbox);

    /// <summary>The hero is thrown into the air: its moves, queue, chain and low modifier are dropped.</summary>
    public void JumpHit_Act()
    {
        var heroObject = Player_Manager.In(Scene).Player;
        heroObject.GetComponent<Animator>()!.Play(JumpHitStateHash);
        var control = heroObject.GetComponent<Control_Point>()!;
        control.move_elbow_pos = Vector3.Zero;
        control.move_foward_pos = Vector3.Zero;
        Control_Point.Next_Order = 0;
        Control_Point.NoInterrupt = true;
        Control_Point.combo_recharge = 0;
        Control_Point.press_down = false;
    }
}
