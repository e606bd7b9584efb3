using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The mirror opponent's controller. For now it carries only what the blows, the enemy rules and the run
/// reset use: its two glide targets, the chain counter shared by the class and its reset.
/// </summary>
public sealed class MirrorManager : Component
{
    /// <summary>The class-wide values: one opponent, fresh in every scene.</summary>
    private sealed class Shared
    {
        public int combo_recharge;
    }

    public static int combo_recharge
    {
        get => Scene.Current.ClassWide<Shared>().combo_recharge;
        set => Scene.Current.ClassWide<Shared>().combo_recharge = value;
    }

    public Vector3 move_foward_pos;
    public Vector3 move_elbow_pos;

    /// <summary>Puts the opponent back before a stage and when a run is left; the opponent has no state of its own yet.</summary>
    public void Mirror_Reset() { }
}
