using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.UI.CanvasCamera;
using Yorp.Game.Services.UI.Canvases;

namespace Yorp.Content.Windows;

/// <summary>The level's canvas root and the UI camera it makes.</summary>
internal static class UiRoot
{
    public const string CanvasName = "CanvasRoot";
    public const string CameraName = "CanvasCamera";

    /// <summary>A 1280x720 canvas that weighs width and height alike, so a window keeps its shape from 960x540 to a wide phone.</summary>
    public static void BuildCanvas(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        var canvas = root.Add(new Canvas { ReferenceResolution = new Vector2(1280, 720), MatchHeight = 0.5f });
        root.Add(new UiRect().Fill());
        root.Add(new CanvasRoot(canvas));
    }

    /// <summary>An overlay camera that sees only the interface layer and keeps what the main camera drew.</summary>
    public static void BuildCamera(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new Camera
        {
            Clear = CameraClear.DepthOnly,
            CullingMask = Layers.Mask(Ui.UiLayer),
            Depth = 1,
            IsOverlay = true,
        });
        root.Add(new CameraCanvas());
    }
}
