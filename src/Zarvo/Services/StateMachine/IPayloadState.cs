namespace Zarvo.Services.StateMachine;

/// <summary>A state entered with a value.</summary>
public interface IState<in TPayload> : IExitableState
{
    void Enter(TPayload payload);
}
