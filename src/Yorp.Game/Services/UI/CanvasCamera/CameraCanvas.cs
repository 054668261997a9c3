using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Game.Services.UI.CanvasCamera;

/// <summary>The UI camera of the current level, which the level start stacks over the main camera.</summary>
/// <remarks>
/// One per level: the first live one becomes <see cref="Instance"/>, and when it dies with its level the next
/// level's takes its place. It writes to the engine log itself, having no service base.
/// </remarks>
public sealed class CameraCanvas : Behaviour
{
    private Camera? _camera;

    public static CameraCanvas? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (!Instance.IsAlive())
            Instance = this;
        _camera = Get<Camera>();
    }

    /// <summary>Restarts this camera and appends it to the main camera's overlay stack.</summary>
    public void ActiveCamera()
    {
        if (_camera is null)
            return;
        _camera.Enabled = false;
        _camera.Enabled = true;
        if (Camera.MainOf(Owner.World) is not { } main)
        {
            Log.Error($"{nameof(CameraCanvas)}: the main camera has no camera stack to put '{Name}' on");
            return;
        }
        main.AddToStack(_camera);
    }
}
