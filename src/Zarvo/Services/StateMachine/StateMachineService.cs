/*
 * Switches the application between registered states. AddState files each state under a type, and
 * each Enter overload hands a type to ChangeState, which exits the active state, looks up the next
 * and makes it active. The overload then checks that the result has the interface it needs and
 * calls its Enter, with or without a payload. Lookup is by the exact type given, so a state added
 * under its class is not found through a base type or interface.
 */
using Zarvo.Extensions;
using Zarvo.Infrastructure;

namespace Zarvo.Services.StateMachine;

/// <summary>The application's states, keyed by type, and the one that is active.</summary>
/// <remarks>The new state is active before its Enter runs, so a state may enter another from its Enter.</remarks>
public class StateMachineService : ServiceBase, IStateMachineService
{
    private readonly string _sourceSettings = "Zarvo/StateMachineSettings";
    private readonly StateMachineSettings _settings;
    private readonly Dictionary<Type, IExitableState> _states = new();
    private IExitableState? _activeState;

    public StateMachineService()
    {
        _settings = _sourceSettings.LoadResources<StateMachineSettings>() ?? new StateMachineSettings();
    }

    /// <summary>Adds a state; a type added twice fails with the table's duplicate-key error.</summary>
    public virtual void AddState(Type stateType, IExitableState state)
    {
        _states.Add(stateType, state);
        Debug($"Add '{ClassName.Of(stateType)}' state to list. Count states: {_states.Count}", _settings.Debug);
    }

    public virtual void Enter<TState>() where TState : class, IState
    {
        if (ChangeState(typeof(TState)) is TState state)
            state.Enter();
        else
            WrongStateType();
    }

    public virtual void Enter<TState, TPayload>(TPayload payload) where TState : class, IState<TPayload>
    {
        if (ChangeState(typeof(TState)) is TState state)
            state.Enter(payload);
        else
            WrongStateType();
    }

    public virtual void Enter(Type stateType)
    {
        // The type is known only at run time, so this pattern does the check that the generic
        // overloads also make by constraint. Null fails it too.
        if (ChangeState(stateType) is IState state)
            state.Enter();
        else
            WrongStateType();
    }

    public virtual void Enter<TPayload>(Type stateType, TPayload payload)
    {
        // TPayload is contravariant, so a state taking object also matches a string payload.
        if (ChangeState(stateType) is IState<TPayload> state)
            state.Enter(payload);
        else
            WrongStateType();
    }

    private IExitableState? ChangeState(Type stateType)
    {
        Debug("Enter '" + ClassName.Of(stateType) + "' state", _settings.Debug);
        // Exit comes before the lookup, and entering the active type again exits and re-enters the
        // same instance.
        _activeState?.Exit();
        _activeState = GetState(stateType);
        return _activeState;
    }

    private IExitableState? GetState(Type stateType)
    {
        if (_states.TryGetValue(stateType, out var state))
            return state;
        Error("State '" + ClassName.Of(stateType) + "' is not found", true);
        return null;
    }

    private void WrongStateType() => Error("Cannot change state. Wrong state type", true);
}
