using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>A control that reports only its press: skill buttons use it, since a skill entry fires on press and release alike.</summary>
public sealed class JoystickButtonDown(InputActionId actionId) : JoystickButton(actionId)
{
    protected override void Pressed() => RaiseAction(true);
}
