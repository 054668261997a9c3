using Zarvo.Extensions;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action paired with a 2D vector.</summary>
[Serializable]
public struct InputVector2Map : IInputMap
{
    public InputActionId ActionId;
    public Vector2Data Vector;
}
