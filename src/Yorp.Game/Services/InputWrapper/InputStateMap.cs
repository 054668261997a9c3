namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action that switches a character state on while pressed.</summary>
[Serializable]
public struct InputStateMap : IInputMap
{
    public InputActionId ActionId;

    /// <summary>The character package's state id, by name.</summary>
    public string StateId;
}
