using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The mirror opponent. For now only its place in its own normal chain, which the attack hook moves on.</summary>
public sealed class MirrorManager : Component
{
    private sealed class Shared
    {
        public int combo_recharge;
    }

    public static int combo_recharge
    {
        get => Scene.Current.ClassWide<Shared>().combo_recharge;
        set => Scene.Current.ClassWide<Shared>().combo_recharge = value;
    }
}
