using Creatures;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>An action that holds a character state's input down while its control is pressed.</summary>
[Serializable]
public struct InputStateMap : IInputMap
{
    public InputActionId ActionId;
    public AnimalStateId StateId;
}
