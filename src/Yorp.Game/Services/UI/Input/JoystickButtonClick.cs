using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>A control that reports its press and its release: for actions held down, such as jump, fly and sprint.</summary>
public sealed class JoystickButtonClick(InputActionId actionId) : JoystickButton(actionId)
{
    protected override void Pressed() => RaiseAction(true);

    protected override void Released() => RaiseAction(false);
}
