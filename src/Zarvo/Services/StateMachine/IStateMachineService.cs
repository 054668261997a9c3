namespace Zarvo.Services.StateMachine;

/// <summary>Holds one state per state type and switches between them; entering a state exits the active one.</summary>
public interface IStateMachineService : IZarvoService, IProjectService, IService
{
    void AddState(Type stateType, IExitableState state);

    void Enter<TState>() where TState : class, IState;

    void Enter<TState, TPayload>(TPayload payload) where TState : class, IState<TPayload>;

    void Enter(Type stateType);

    void Enter<TPayload>(Type stateType, TPayload payload);
}
