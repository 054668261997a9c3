/*
 * Raises the input action events on demand, with the id given at construction, so handler tests
 * need no real button or stick.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Tests.Input;

/// <summary>A control that a test presses, releases and moves by hand.</summary>
public sealed class FakeControl(InputActionId actionId) : Behaviour, IInputAction
{
    public event Action<InputActionId, bool>? OnAction;

    public event Action<InputActionId, Vector2>? OnVector2Action;

    public InputActionId ActionId => actionId;

    /// <summary>
    /// Goes straight to the subscribers without looking at the object's active state, so a hidden
    /// control can still be pressed.
    /// </summary>
    public void Press() => OnAction?.Invoke(actionId, true);

    public void Release() => OnAction?.Invoke(actionId, false);

    public void Tap()
    {
        Press();
        Release();
    }

    public void Move(Vector2 axis) => OnVector2Action?.Invoke(actionId, axis);
}
