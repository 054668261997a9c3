using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Yorp.Game.Services.CameraWrapper;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The overlay shown while a scripted camera move plays, with a skip button that appears after a second.</summary>
/// <remarks>
/// The second runs on the unscaled clock, since the move may play with the game paused. Closing before it passes means
/// the button is never shown.
/// </remarks>
public sealed class CameraTargetWindow : WindowBase
{
    private const float SkipDelay = 1f;

    private readonly CanvasGroup? _canvas;
    private readonly SceneObject? _btn;
    private ICameraWrapperService? _cameraWrapper;

    public CameraTargetWindow(CanvasGroup? canvas, SceneObject? btn)
    {
        _canvas = canvas;
        _btn = btn;
    }

    public override void Construct()
    {
        if (_canvas is not null)
            _canvas.Alpha = 1f;
        _cameraWrapper = GetService<ICameraWrapperService>();
        if (_cameraWrapper is not null)
            _cameraWrapper.OnEndMove += CloseWindow;
        // Bound to the window, so a window closed in time takes the call with it and never shows the button.
        Tweens.DelayedCall(SkipDelay, () => _btn?.SetActive(true)).SetUnscaled().BindTo(this);
    }

    public void CloseWindow()
    {
        if (_canvas is not null)
            _canvas.Alpha = 0f;
        if (_cameraWrapper is not null)
            _cameraWrapper.OnEndMove -= CloseWindow;
        Close();
    }

    public void Skip() => _cameraWrapper?.Skip();
}
