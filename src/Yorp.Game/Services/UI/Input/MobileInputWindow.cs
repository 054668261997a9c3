using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The level's touch input: the stick, the camera area and the buttons, shown and hidden as the input service says.</summary>
/// <remarks>
/// It subscribes only in <see cref="Construct"/>, once, and lets go of the input service when it is disabled,
/// which happens when the level scene goes. The pause button is never shown or hidden here.
/// </remarks>
public sealed class MobileInputWindow : WindowBase
{
    private IInputWrapperService? _inputWrapperService;
    private IUiService? _uiService;
    private IGamePauseService? _gamePauseService;
    private readonly SceneObject _joystick;
    private readonly SceneObject _cameraArea;
    private readonly SceneObject _flyBtn;
    private readonly SceneObject _jumpBtn;
    private readonly SceneObject _sprintBtn;
    private readonly SceneObject _catchBtn;
    private readonly SceneObject _spitBtn;
    private readonly SceneObject _dungBtn;
    private readonly SceneObject _pausePtn;
    private readonly SceneObject? _climbBtn;
    private readonly SceneObject? _diveBtn;
    private bool _onBlockCatch;

    public MobileInputWindow(MobileInputParts parts)
    {
        _joystick = parts.Joystick;
        _cameraArea = parts.CameraArea;
        _flyBtn = parts.Fly;
        _jumpBtn = parts.Jump;
        _sprintBtn = parts.Sprint;
        _catchBtn = parts.Catch;
        _spitBtn = parts.Spit;
        _dungBtn = parts.Dung;
        _pausePtn = parts.Pause;
        _climbBtn = parts.Climb;
        _diveBtn = parts.Dive;
    }

    public SceneObject PauseButton => _pausePtn;

    public override void Construct()
    {
        _inputWrapperService = GetService<IInputWrapperService>();
        _uiService = GetService<IUiService>();
        _gamePauseService = GetService<IGamePauseService>();
        if (_inputWrapperService is { } input)
        {
            input.OnBlockAll += BlockAll;
            input.OnBlockCamera += BlockCameraArea;
            input.OnBlockMovement += BlockJoystick;
            input.OnBlockJump += BlockJump;
            input.OnBlockFly += BlockFly;
            input.OnShowCatch += ShowCatch;
            input.OnBlockCatch += BlockCatch;
            input.OnBlockDungShot += BlockDungShot;
            input.OnBlockSpitShot += BlockSpitShot;
        }
        // The camera area's drags are turned into a turn of the view by the input service, not here: one listener,
        // one rate.
        _pausePtn.Get<Button>()?.Click.AddListener(PauseBtnClick);
    }

    /// <summary>Climb and dive are shown only while the animal flies; the fly toggle follows flight, which may end by landing.</summary>
    public void ShowFlight(bool flying)
    {
        _flyBtn.Get<JoystickToggle>()?.Sync(flying);
        _climbBtn?.SetActive(flying);
        _diveBtn?.SetActive(flying);
    }

    /// <summary>Every control but the pause button; the catch button follows even while catch changes are suppressed.</summary>
    public void BlockAll(bool value)
    {
        _joystick.SetActive(value);
        _cameraArea.SetActive(value);
        _flyBtn.SetActive(value);
        _jumpBtn.SetActive(value);
        _sprintBtn.SetActive(value);
        _catchBtn.SetActive(value);
        _spitBtn.SetActive(value);
        _dungBtn.SetActive(value);
    }

    public void BlockCameraArea(bool value) => _cameraArea.SetActive(value);

    public void BlockJoystick(bool value) => _joystick.SetActive(value);

    public void BlockJump(bool value) => _jumpBtn.SetActive(value);

    public void BlockFly(bool value) => _flyBtn.SetActive(value);

    public void ShowCatch(bool value)
    {
        if (!_onBlockCatch)
            _catchBtn.SetActive(value);
    }

    public void BlockCatch(bool value) => _onBlockCatch = value;

    public void BlockDungShot(bool value) => _dungBtn.SetActive(value);

    public void BlockSpitShot(bool value) => _spitBtn.SetActive(value);

    /// <summary>Opens the settings window, whose close button resumes, and pauses the game under it.</summary>
    /// <remarks>
    /// The window's shade covers this button, so a second window cannot be opened while one is up; a press that
    /// still arrives while paused is ignored, since closing either of two windows would resume under the other.
    /// </remarks>
    public void PauseBtnClick()
    {
        if (_gamePauseService is { IsPause: true })
            return;
        _uiService?.CreateWindow(WindowId.Settings);
        _gamePauseService?.Pause();
    }

    protected override void OnDisable()
    {
        _pausePtn.Get<Button>()?.Click.RemoveAllListeners();
        if (_inputWrapperService is not { } input)
            return;
        input.OnBlockAll -= BlockAll;
        input.OnBlockCamera -= BlockCameraArea;
        input.OnBlockMovement -= BlockJoystick;
        input.OnBlockJump -= BlockJump;
        input.OnBlockFly -= BlockFly;
        input.OnShowCatch -= ShowCatch;
        input.OnBlockCatch -= BlockCatch;
        input.OnBlockDungShot -= BlockDungShot;
        input.OnBlockSpitShot -= BlockSpitShot;
    }
}
