namespace Zarvo.Services.StateMachine;

/// <summary>Settings of the state machine service.</summary>
public sealed class StateMachineSettings : IZarvoSettings
{
    public bool Debug;
}
