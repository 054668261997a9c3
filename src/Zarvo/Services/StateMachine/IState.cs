namespace Zarvo.Services.StateMachine;

/// <summary>A state entered without data.</summary>
public interface IState : IExitableState
{
    void Enter();
}
