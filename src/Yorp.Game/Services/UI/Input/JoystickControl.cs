using System.Numerics;
using Yorp.Game.Services.InputWrapper;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.UI.Input;

/// <summary>Base of the on-screen controls: an action id and the two events through which they report it.</summary>
/// <remarks>A release that the interface cancels, because the control was hidden or covered while held, is reported as a release, so nothing is held for ever.</remarks>
public abstract class JoystickControl(InputActionId actionId) : MonoZarvo, IInputAction
{
    public event Action<InputActionId, bool>? OnAction;

    public event Action<InputActionId, Vector2>? OnVector2Action;

    public InputActionId ActionId => actionId;

    protected void RaiseAction(bool pressed) => OnAction?.Invoke(actionId, pressed);

    protected void RaiseVector2(Vector2 axis) => OnVector2Action?.Invoke(actionId, axis);
}
