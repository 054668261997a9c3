using Engine.Input;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>A development key and the action it stands for.</summary>
[Serializable]
public struct KeyMap
{
    public Key Key;
    public InputActionId ActionId;
}
