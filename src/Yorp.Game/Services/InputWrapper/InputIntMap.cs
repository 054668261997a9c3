namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action that sets the up/down axis to a whole number.</summary>
[Serializable]
public struct InputIntMap : IInputMap
{
    public InputActionId ActionId;
    public CallId CallId;
    public int Int;
}
