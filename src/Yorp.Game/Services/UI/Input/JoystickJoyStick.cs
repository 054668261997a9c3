using System.Numerics;
using Creatures.UI;
using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The control on the movement stick: reports each change of the stick's axis.</summary>
public sealed class JoystickJoyStick(InputActionId actionId) : JoystickControl(actionId)
{
    private Joystick? _joystick;

    protected override void OnCreate() => _joystick = Get<Joystick>();

    protected override void OnEnable()
    {
        if (_joystick is not null)
            _joystick.AxisChanged += RaiseVector2;
    }

    protected override void OnDisable()
    {
        if (_joystick is not null)
            _joystick.AxisChanged -= RaiseVector2;
    }
}
