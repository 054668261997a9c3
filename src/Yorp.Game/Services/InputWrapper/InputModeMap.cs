using Creatures;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action paired with a character mode; no settings list holds one, so nothing dispatches it.</summary>
[Serializable]
public struct InputModeMap : IInputMap
{
    public InputActionId ActionId;
    public AnimalModeId ModeId;
}
