using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>On the hero's guard: guarding while in the state, then a short cooldown.</summary>
public sealed class GuardAction : IStateHook
{
    public void OnStateEnter(Animator animator, int stateHash)
    {
        var hero = Player_Manager.In(animator.Scene);
        hero.Is_Guarding = true;
        hero.Player.GetComponent<AudioSource>()?.PlayOneShot(hero.player_sound[PlayerSound.Guard]);
    }

    public void OnStateExit(Animator animator, int stateHash)
    {
        var hero = Player_Manager.In(animator.Scene);
        hero.Is_Guarding = false;
        hero.GuardCooldown();
    }
}
