using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Utils;

namespace Yorp.Content.Windows;

/// <summary>The overlay of a scripted camera move: film bars top and bottom, a caption and a skip button, which shows after a second, below.</summary>
internal static class CameraMoveLayout
{
    public static void Build(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new UiRect().Fill());
        var group = root.Add(new CanvasGroup());
        Bar(root, top: true);
        Bar(root, top: false);
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());
        // In the bottom bar, left of the skip button: the top of the screen belongs to the compass.
        var caption = Ui.Box("Caption", safe.Transform, new Vector2(0f, 0f), new Vector2(560, 56), new Vector2(320, 46))
            .Text("CameraMoveCaption", 32, Palette.Text, bold: true);
        caption.BestFit = true;

        var skip = Ui.Box("Skip", safe.Transform, new Vector2(1f, 0f), new Vector2(300, 72), new Vector2(-190, 62));
        CameraTargetWindow? window = null;
        Ui.Button(skip, Palette.Accent, () => window?.Skip(), "CameraMoveSkip", MenuIcons.Play, textSize: 30, key: Key.Space);
        skip.SetActive(false);
        window = root.Add(new CameraTargetWindow(group, skip));
    }

    private static void Bar(SceneObject root, bool top)
    {
        var bar = new SceneObject(top ? "TopBar" : "BottomBar", root.Transform) { Layer = Ui.UiLayer };
        bar.Add(top
            ? new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), OffsetMin = new(0, -92) }
            : new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), OffsetMax = new(0, 92) });
        bar.Fill(new Vector4(0, 0, 0, 0.8f)).RaycastTarget = false;
    }
}
