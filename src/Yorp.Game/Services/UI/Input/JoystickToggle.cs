using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Services.UI.Input;

/// <summary>A control that flips on each press and reports its new state.</summary>
/// <remarks>What it switches can also end by itself, as flight does on touching down; <see cref="Sync"/> tells it so,
/// and the next press then switches it on again rather than off.</remarks>
public sealed class JoystickToggle(InputActionId actionId) : JoystickButton(actionId)
{
    private bool _isToggleOn;

    /// <summary>Takes the state of what it switches, reporting nothing.</summary>
    public void Sync(bool on) => _isToggleOn = on;

    protected override void Pressed()
    {
        Debug($"JoystickToggle is {_isToggleOn}", true);
        _isToggleOn = !_isToggleOn;
        RaiseAction(_isToggleOn);
    }
}
