using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>On an enemy's attack states: the enemy is busy attacking while the state runs.</summary>
public sealed class Enemy_NoInterAction : IStateHook
{
    public void OnStateEnter(Animator animator, int stateHash)
    {
        var enemy = animator.Owner.GetComponent<Enemy>();
        if (enemy != null) enemy.Is_Attacking = true;
    }

    public void OnStateExit(Animator animator, int stateHash)
    {
        var enemy = animator.Owner.GetComponent<Enemy>();
        if (enemy != null) enemy.Is_Attacking = false;
    }
}
