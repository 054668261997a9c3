using Zarvo.Services;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>What the touch and the keyboard input share: the contract's events, each raised by its show or hide call.</summary>
/// <remarks>A path with nothing to show or hide overrides the calls it does not pass on.</remarks>
public abstract class InputHandlerBase : ServiceBase, IInputWrapperService
{
#pragma warning disable CS0067 // Part of the contract; neither path starts input as a whole.
    public event Action? OnInputStart;
#pragma warning restore CS0067
    public event Action? OnInputEnd;
    public event Action<bool>? OnBlockAll;
    public event Action<bool>? OnBlockCamera;
    public event Action<bool>? OnBlockMovement;
    public event Action<bool>? OnBlockJump;
    public event Action<bool>? OnBlockFly;
    public event Action<bool>? OnBlockSpitShot;
    public event Action<bool>? OnBlockDungShot;
    public event Action<bool>? OnShowCatch;
    public event Action<bool>? OnBlockCatch;

    public abstract void Construct();

    public virtual void InvokeBlockAll(bool value) => OnBlockAll?.Invoke(value);

    public virtual void InvokeBlockCamera(bool value) => OnBlockCamera?.Invoke(value);

    public virtual void InvokeBlockMovement(bool value) => OnBlockMovement?.Invoke(value);

    public virtual void InvokeBlockJump(bool value) => OnBlockJump?.Invoke(value);

    public virtual void InvokeBlockFly(bool value) => OnBlockFly?.Invoke(value);

    public virtual void InvokeBlockSpitShot(bool value) => OnBlockSpitShot?.Invoke(value);

    public virtual void InvokeBlockDungShot(bool value) => OnBlockDungShot?.Invoke(value);

    public virtual void InvokeShowCatch(bool value) => OnShowCatch?.Invoke(value);

    public virtual void InvokeBlockCatch(bool value) => OnBlockCatch?.Invoke(value);

    protected void RaiseInputEnd() => OnInputEnd?.Invoke();
}
