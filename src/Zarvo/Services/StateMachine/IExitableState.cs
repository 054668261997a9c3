namespace Zarvo.Services.StateMachine;

/// <summary>A state the machine can leave; every state is one.</summary>
public interface IExitableState
{
    void Exit();
}
