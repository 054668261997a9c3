using System.Numerics;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>An on-screen control: it reports its action id with a press or release, or with a stick axis.</summary>
public interface IInputAction
{
    /// <summary>The control's action id and true for a press, false for a release.</summary>
    event Action<InputActionId, bool>? OnAction;

    /// <summary>The control's action id and the stick's axis.</summary>
    event Action<InputActionId, Vector2>? OnVector2Action;
}
