using Zarvo.Services;

namespace Yorp.Game.Services.InputWrapper;

/// <summary>The level's player input: builds the input side of the level and shows or hides the on-screen controls.</summary>
/// <remarks>
/// In each <c>InvokeBlock</c> operation but <see cref="InvokeBlockCatch"/>, true shows the control and false hides it.
/// Each operation is re-raised as its event, which the input window applies.
/// </remarks>
public interface IInputWrapperService : ISceneService, IService
{
    event Action? OnInputStart;

    /// <summary>Raised when the last key is let go, on the keyboard path.</summary>
    event Action? OnInputEnd;

    /// <summary>Builds the input window and the action map, or the key map on the keyboard path.</summary>
    void Construct();

    event Action<bool>? OnBlockAll;

    event Action<bool>? OnBlockCamera;

    event Action<bool>? OnBlockMovement;

    event Action<bool>? OnBlockJump;

    event Action<bool>? OnBlockFly;

    event Action<bool>? OnBlockSpitShot;

    event Action<bool>? OnBlockDungShot;

    event Action<bool>? OnShowCatch;

    event Action<bool>? OnBlockCatch;

    /// <summary>Every control but the pause button: stick, camera area, fly, jump, sprint, catch, spit and dung.</summary>
    /// <remarks>The catch button follows even while catch changes are suppressed.</remarks>
    void InvokeBlockAll(bool value);

    void InvokeBlockCamera(bool value);

    void InvokeBlockMovement(bool value);

    void InvokeBlockJump(bool value);

    void InvokeBlockFly(bool value);

    void InvokeBlockSpitShot(bool value);

    void InvokeBlockDungShot(bool value);

    /// <summary>Shows or hides the catch button, unless catch changes are suppressed.</summary>
    void InvokeShowCatch(bool value);

    /// <summary>True suppresses every later <see cref="InvokeShowCatch"/> and false lifts that; it shows and hides nothing itself.</summary>
    void InvokeBlockCatch(bool value);
}
