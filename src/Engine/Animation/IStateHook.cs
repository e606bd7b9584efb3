namespace ArenaBrawl.Engine;

/// <summary>A stateless hook on an animation state, shared by every controller that uses the definition.</summary>
public interface IStateHook
{
    /// <summary>Called when the controller enters the state.</summary>
    void OnStateEnter(Animator animator, int stateHash) { }

    /// <summary>Called when the controller leaves the state.</summary>
    void OnStateExit(Animator animator, int stateHash) { }
}
