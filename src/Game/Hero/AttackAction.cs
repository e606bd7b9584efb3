/*
 * Stores the next normal blow's index as one is entered; the hero's touch rules read it to choose
 * a level release's blow.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>On the three normal blows: entering a blow moves the chain on to the next one.</summary>
public sealed class AttackAction : IStateHook
{
    public readonly int NorAttStateHash = AnimHash.State(HeroState.NormalAtt);
    public readonly int NorAttStateHash2 = AnimHash.State(HeroState.NormalAtt2);
    public readonly int NorAttStateHash3 = AnimHash.State(HeroState.NormalAtt3);

    public void OnStateEnter(Animator animator, int stateHash)
    {
        // The third blow wraps to 0; any other state leaves the chain unchanged.
        int next;
        if (stateHash == NorAttStateHash) next = 1;
        else if (stateHash == NorAttStateHash2) next = 2;
        else if (stateHash == NorAttStateHash3) next = 0;
        else return;

        // The mirror's chain is separate, so its blows leave the hero's alone.
        if (animator.Owner.CompareTag("mirror")) MirrorManager.combo_recharge = next;
        else Control_Point.combo_recharge = next;
    }
}
