using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>On an enemy's hit state: leaving it ends the hit reaction and any attack it cut short.</summary>
public sealed class Enemy_HitOutAction : IStateHook
{
    public void OnStateExit(Animator animator, int stateHash)
    {
        var enemy = animator.Owner.GetComponent<Enemy>();
        if (enemy == null) return;
        enemy.Is_Hit = false;
        enemy.Is_Attacking = false;
    }
}
