using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>On an effect's state: when the animation ends the effect goes, hidden if it is shown again later.</summary>
public sealed class EffectDisAppearAction : IStateHook
{
    public void OnStateExit(Animator animator, int stateHash)
    {
        var effect = animator.Owner;
        if (effect.CompareTag("no_destory")) effect.SetActive(false);
        else effect.Destroy();
    }
}
