using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>Keeps a window out of sight for a moment after it is made, then fades it in: for a window that opens in
/// the instant of something the player should see first.</summary>
/// <remarks>
/// The window exists and does its work at once; only its showing waits. A group at zero alpha is neither drawn nor
/// hit, so until the fade starts the window's shade lets presses through to the game, and neither its buttons nor
/// their keys act on what cannot be seen. The wait runs on game time, as what it waits for does: a pause holds both.
/// </remarks>
public sealed class WindowEntrance(CanvasGroup group, float delay, float fade) : Behaviour
{
    protected override void OnCreate()
    {
        group.Alpha = 0f;
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, fade).SetDelay(delay).BindTo(this);
    }
}
