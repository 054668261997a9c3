using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>Chooses the level's input service from the input settings: the on-screen controls or the development keys.</summary>
/// <remarks>It is never registered itself; the level registers what <see cref="CreateService"/> hands back.</remarks>
public sealed class InputProvider : ServiceBase
{
    private readonly InputWrapperSettings? _settings;

    public InputProvider() => _settings = GetService<IStaticDataService>()?.InputWrapper;

    /// <summary>A new, unregistered input service; null, after an error line, when the settings name no input class.</summary>
    public IInputWrapperService? CreateService()
    {
        switch (_settings?.InputId)
        {
            case InputId.Keyboard:
                return new KeyboardHandler();
            case InputId.Joystick:
                return new JoystickHandler();
            default:
                Error("(InputProvider) input is unregistered", true);
                return null;
        }
    }
}
