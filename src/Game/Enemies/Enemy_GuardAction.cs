using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>On an enemy's guard state: the enemy guards while the state runs.</summary>
public sealed class Enemy_GuardAction : IStateHook
{
    public void OnStateEnter(Animator animator, int stateHash)
    {
        var enemy = animator.Owner.GetComponent<Enemy>();
        if (enemy != null) enemy.Is_Guarding = true;
    }

    public void OnStateExit(Animator animator, int stateHash)
    {
        var enemy = animator.Owner.GetComponent<Enemy>();
        if (enemy != null) enemy.Is_Guarding = false;
    }
}
