using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>A control that reports only its release: climb and dive carry one for the level axis, since an axis entry sends its value both times.</summary>
public sealed class JoystickButtonUp(InputActionId actionId) : JoystickButton(actionId)
{
    protected override void Released() => RaiseAction(false);
}
