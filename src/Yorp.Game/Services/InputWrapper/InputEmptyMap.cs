namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action whose call is chosen by its call id alone.</summary>
[Serializable]
public struct InputEmptyMap : IInputMap
{
    public InputActionId ActionId;
    public CallId CallId;
}
