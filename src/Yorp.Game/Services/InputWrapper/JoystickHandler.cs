using System.Numerics;
using Creatures;
using Creatures.Camera;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Input;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Services;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>The touch input: turns the events of the input window's controls into calls on the player's controller.</summary>
/// <remarks>
/// Which call an action id makes is asset data: one dictionary merged from the settings' five map lists.
/// The show and hide operations are only relayed, as events, to the window, which applies them.
/// </remarks>
public sealed class JoystickHandler : InputHandlerBase
{
    /// <summary>Degrees the camera turns for each screen pixel dragged: a drag across a 1280-pixel window turns it about two thirds round.</summary>
    public const float DegreesPerPixel = 0.2f;

    /// <summary>Up and down turn at half that: the pitch's range is a third of the yaw's, and a quick flick should not stand the view on end.</summary>
    public const float PitchDegreesPerPixel = 0.1f;

    private readonly Dictionary<InputActionId, IInputMap> _inputMap = new();
    private IInputAction[] _inputActions = [];
    private IStaticDataService? _staticData;
    private IUiService? _ui;
    private InputWrapperSettings? _settings;
    private IWindow? _mobileWindow;
    private IPlayerSpawnerService? _spawnerService;
    private ICharacterController? _controller;
    private CameraDragArea? _cameraArea;
    private OrbitCamera? _orbit;
    private AnimalController? _animal;

    /// <summary>The controls collected from the window, in hierarchy order.</summary>
    public IReadOnlyList<IInputAction> InputActions => _inputActions;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _ui = GetService<IUiService>();
        _spawnerService = GetService<IPlayerSpawnerService>();
    }

    /// <summary>Takes the settings and starts waiting for the controller; the container does not wait for it.</summary>
    public override void Init()
    {
        _settings = _staticData?.InputWrapper;
        WaitForController();
    }

    public override void Construct()
    {
        // Made before any window the game opens later, it is drawn and hit beneath them: the settings window then
        // covers the controls, and their keys do nothing.
        _mobileWindow = _ui?.CreateWindow(WindowId.MobileInputJoystick);
        if (_mobileWindow is MobileInputWindow window)
            _inputActions = window.Owner.GetAllInChildren<IInputAction>(includeInactive: true).ToArray();
        foreach (var action in _inputActions)
        {
            action.OnAction += SetInputAction;
            action.OnVector2Action += SetVector2Action;
        }
        BuildMap();
        FollowPlayer();
    }

    /// <summary>A press (true) or release (false) of a control: the call its map entry names, if it has one.</summary>
    public void SetInputAction(InputActionId actionId, bool value)
    {
        if (!_inputMap.TryGetValue(actionId, out var map))
            return;
        switch (map)
        {
            case InputStateMap state:
                _controller?.SetState(state.StateId, value);
                break;
            case InputIntMap axis:
                // Sent on the press and on the release alike; climb and dive carry a release control for level flight.
                _controller?.SetFlyAxis(axis.Int);
                break;
            case InputSkillMap skill:
                // Also sent both times; skill buttons carry a press-only control so that one tap is one use.
                _controller?.SetSkill(skill.SkillId);
                break;
            case InputEmptyMap { CallId: CallId.SetSprint }:
                _controller?.SetSprint(value);
                break;
        }
        Debug($"In JoystickHandler actionId is {actionId} and {value}", _settings?.Debug ?? false);
    }

    /// <summary>Every stick event moves the character, whatever its id.</summary>
    public void SetVector2Action(InputActionId actionId, Vector2 vector) => _controller?.SetMovement(vector);

    /// <summary>Shows or hides the fly button; hidden in flight, it takes the way to land with it, so the flight ends.</summary>
    public override void InvokeBlockFly(bool value)
    {
        base.InvokeBlockFly(value);
        if (!value && _animal is { IsFlying: true })
            _controller?.SetState(AnimalStateId.Fly, false);
    }

    public override void Destroy()
    {
        foreach (var action in _inputActions)
        {
            action.OnAction -= SetInputAction;
            action.OnVector2Action -= SetVector2Action;
        }
        if (_cameraArea is not null)
            _cameraArea.Turned -= TurnCamera;
        if (_animal is not null)
            _animal.Event -= HearAnimal;
    }

    /// <summary>The camera area turns the player's camera, and the window shows the flight controls while the animal flies.</summary>
    /// <remarks>The level start creates the player before it builds the input, so the player is there to be found.</remarks>
    private void FollowPlayer()
    {
        if (_spawnerService?.GetPlayer() is not { } player)
            return;
        if (_mobileWindow is not MobileInputWindow window)
            return;
        _orbit = player.Owner.GetInChildren<OrbitCamera>();
        _cameraArea = window.Owner.GetInChildren<CameraDragArea>(includeInactive: true);
        if (_cameraArea is not null)
            _cameraArea.Turned += TurnCamera;
        _animal = player.Owner.Get<AnimalController>();
        if (_animal is not null)
        {
            _animal.Event += HearAnimal;
            window.ShowFlight(_animal.IsFlying);
        }
    }

    /// <summary>Right turns the view right, and up raises it, as a mouse look does.</summary>
    private void TurnCamera(Vector2 pixels) => _orbit?.Rotate(pixels.X * DegreesPerPixel, -pixels.Y * PitchDegreesPerPixel);

    private void HearAnimal(AnimalEvent e)
    {
        if (e.Kind == AnimalEventKind.StateChanged && _animal is not null && _mobileWindow is MobileInputWindow window)
            window.ShowFlight(_animal.IsFlying);
    }

    /// <summary>Takes the controller as soon as the spawner has it.</summary>
    /// <remarks>
    /// A wait begun before the player exists completes inside the spawner's creation, on the main thread; taking the
    /// controller right there, not one frame later, means the window's controls never fire into an empty field.
    /// </remarks>
    private void WaitForController()
    {
        if (_spawnerService is null)
            return;
        var mainThread = SynchronizationContext.Current;
        _spawnerService.GetPlayerControllerAsync().ContinueWith(task =>
        {
            if (!task.IsCompletedSuccessfully)
                return;
            if (mainThread is null || SynchronizationContext.Current == mainThread)
                _controller = task.Result;
            else
                mainThread.Post(_ => _controller = task.Result, null);
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    private void BuildMap()
    {
        if (_settings is null)
            return;
        foreach (var map in _settings.IntMap)
            _inputMap[map.ActionId] = map;
        foreach (var map in _settings.StateMap)
            _inputMap[map.ActionId] = map;
        foreach (var map in _settings.Vector2Map)
            _inputMap[map.ActionId] = map;
        foreach (var map in _settings.SkillMap)
            _inputMap[map.ActionId] = map;
        foreach (var map in _settings.FreeActionMap)
            _inputMap[map.ActionId] = map;
    }
}
