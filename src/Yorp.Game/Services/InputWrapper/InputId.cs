namespace Yorp.Game.Services.InputWrapper;

/// <summary>Which input class the input provider makes: the on-screen controls or the development keys.</summary>
public enum InputId
{
    Joystick = 1,
    Keyboard = 2,
}
