using Creatures;
using Engine;
using Engine.Input;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>The development input: reads the keys each frame and writes what they stand for; it drives nothing.</summary>
/// <remarks>
/// No input window exists on this path, so the show and hide operations change nothing; they still return
/// normally, so the level start and the tutorials run to their end in this mode too.
/// </remarks>
public sealed class KeyboardHandler : InputHandlerBase, ITickable
{
    private readonly Dictionary<Key, InputActionId> _keyMapDictionary = new();
    private IStaticDataService? _staticData;
    private InputWrapperSettings? _settingsInput;
    private InputKeyboardSettings? _settingsKeyboard;
    private bool _anyKey;

    public override void Inject() => _staticData = GetService<IStaticDataService>();

    public override void Init()
    {
        _settingsInput = _staticData?.InputWrapper;
        _settingsKeyboard = _staticData?.InputKeyboard;
    }

    public override void Construct()
    {
        if (_settingsKeyboard is null)
            return;
        foreach (var map in _settingsKeyboard.KeyMaps)
            _keyMapDictionary[map.Key] = map.ActionId;
    }

    public void Tick()
    {
        if (World.Current?.Input is not { } input)
            return;
        var debug = _settingsKeyboard?.Debug ?? false;
        if (AnyHeld(input))
        {
            _anyKey = true;
            foreach (var key in InputState.AllKeys)
            {
                if (!input.WentDown(key) || !_keyMapDictionary.TryGetValue(key, out var actionId))
                    continue;
                Debug($"In KeyboardHandler keyDown:{key}, Action:{actionId}", debug);
                SetInputAction(actionId);
            }
        }
        else if (_anyKey)
        {
            _anyKey = false;
            Debug("In KeyboardHandler keysUp", debug);
            RaiseInputEnd();
        }
    }

    /// <summary>Writes the action of a pressed key when the state map pairs it with a state; no character call is made.</summary>
    public void SetInputAction(InputActionId actionId)
    {
        if (_settingsInput is null)
            return;
        foreach (var map in _settingsInput.StateMap)
        {
            if (map.ActionId != actionId)
                continue;
            // Ground is the zero id, which an entry without a state holds.
            if (map.StateId != AnimalStateId.Ground)
                Debug($"In KeyboardHandler actionId is {actionId}", _settingsInput.Debug);
            return;
        }
    }

    // No window listens on this path: the calls raise nothing, and the four that matter on a phone say so.
    public override void InvokeBlockAll(bool value) => Warning("InvokeBlockAll in KeyboardHandler", true);

    public override void InvokeBlockCamera(bool value) => Warning("InvokeBlockCamera in KeyboardHandler", true);

    public override void InvokeBlockMovement(bool value) => Warning("InvokeBlockMovement in KeyboardHandler", true);

    public override void InvokeBlockFly(bool value) => Warning("InvokeBlockFly in KeyboardHandler", true);

    public override void InvokeBlockJump(bool value)
    {
    }

    public override void InvokeBlockSpitShot(bool value)
    {
    }

    public override void InvokeBlockDungShot(bool value)
    {
    }

    public override void InvokeShowCatch(bool value)
    {
    }

    public override void InvokeBlockCatch(bool value)
    {
    }

    /// <summary>A key, or a mouse button through its pointer.</summary>
    private static bool AnyHeld(InputState input)
    {
        if (input.AnyKey)
            return true;
        foreach (var pointer in input.Pointers)
            if (pointer.Pressed)
                return true;
        return false;
    }
}
