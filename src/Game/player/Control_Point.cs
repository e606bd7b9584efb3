using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The hero's controller: keeps the hero in the arena, runs its glides and flight, and turns the first
/// finger into move orders through a one-slot queue.
/// </summary>
public sealed class Control_Point : Component
{
    public const float Long_att_ChargeTime = 0.14f;
    public const float Distance_ChargeMove = 2.08f;
    public const float Distance_ElbowMove = 1.04f;
    public const float Distance_Jump = 2.6f;

    /// <summary>The class-wide values: one hero, fresh in every scene.</summary>
    private sealed class Shared
    {
        public bool NoInterrupt;
        public int combo_recharge;
        public bool press_down;
        public float Time_Jumping;
        public float Jump_horizon;
        public int Next_Order;
        public int Next_Angel;
    }

    private static Shared Values => Scene.Current.ClassWide<Shared>();

    public static bool NoInterrupt { get => Values.NoInterrupt; set => Values.NoInterrupt = value; }

    public static int combo_recharge { get => Values.combo_recharge; set => Values.combo_recharge = value; }

    public static bool press_down { get => Values.press_down; set => Values.press_down = value; }

    public static float Time_Jumping { get => Values.Time_Jumping; set => Values.Time_Jumping = value; }

    public static float Jump_horizon { get => Values.Jump_horizon; set => Values.Jump_horizon = value; }

    public static int Next_Order { get => Values.Next_Order; set => Values.Next_Order = value; }

    public static int Next_Angel { get => Values.Next_Angel; set => Values.Next_Angel = value; }

    public float chargeTime;
    public Vector3 move_foward_pos;
    public Vector3 move_elbow_pos;
    public float UP_Height;

    /// <summary>Stops every glide, flight and queued order of the hero (kneel, reset, skill).</summary>
    public static void StopAllMotion(Control_Point? hero)
    {
        if (hero != null)
        {
            hero.move_elbow_pos = Vector3.Zero;
            hero.move_foward_pos = Vector3.Zero;
        }
        Next_Order = 0;
        NoInterrupt = false;
        Time_Jumping = 0;
        Jump_horizon = 0;
        combo_recharge = 0;
        press_down = false;
    }
}
