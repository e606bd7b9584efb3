using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// On every move the hero's triggers enter: entering clears the low modifier (and the chain, unless it is
/// a normal blow); leaving frees the hero or fires the order that waited in the slot.
/// </summary>
public sealed class NoInterruptionAction : IStateHook
{
    public readonly int jumphash = AnimHash.Of(HeroTrigger.Jump);
    public readonly int NorAttStateHash = AnimHash.State(HeroState.NormalAtt);
    public readonly int NorAttStateHash2 = AnimHash.State(HeroState.NormalAtt2);
    public readonly int NorAttStateHash3 = AnimHash.State(HeroState.NormalAtt3);

    public void OnStateEnter(Animator animator, int stateHash)
    {
        Control_Point.press_down = false;
        if (stateHash != NorAttStateHash && stateHash != NorAttStateHash2 && stateHash != NorAttStateHash3)
            Control_Point.combo_recharge = 0;
    }

    public void OnStateExit(Animator animator, int stateHash)
    {
        int order = Control_Point.Next_Order;
        if (order == 0)
        {
            Control_Point.NoInterrupt = false;
            return;
        }
        if (order == jumphash && Control_Point.Time_Jumping == 0)
            Control_Point.Time_Jumping = animator.Scene.Time.DeltaTime;
        animator.SetTrigger(order);
        Player_Manager.In(animator.Scene).Player.Transform.Rotation = new Vector3(0, Control_Point.Next_Angel, 0);
        Control_Point.Next_Order = 0;
    }
}
