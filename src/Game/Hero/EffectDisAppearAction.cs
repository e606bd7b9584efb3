using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hero;

/// <summary>On an effect's state: when it ends, an effect shown again is hidden, any other destroyed.</summary>
public sealed class EffectDisAppearAction : IStateHook
{
    public void OnStateExit(Animator animator, int stateHash)
    {
        var effect = animator.Owner;
        if (effect.CompareTag("no_destory")) effect.SetActive(false);
        else effect.Destroy();
    }
}
