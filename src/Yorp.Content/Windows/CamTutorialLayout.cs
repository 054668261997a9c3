using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Content.Windows;

/// <summary>The camera tutorial's hint: over the camera area a hand that slides side to side on a dark track, and
/// along the bottom a bar saying what to press. None of it takes presses.</summary>
internal static class CamTutorialLayout
{
    private const float Sweep = 110f;
    private const float BarHeight = 92f;
    private static readonly Vector2 Middle = new(0.76f, 0.45f);

    public static void Build(SceneObject root)
    {
        var safe = Ui.SafeRoot(root);

        // First under the safe area, so that the words after it are drawn over it.
        var bar = new SceneObject("BottomBar", safe.Transform) { Layer = Ui.UiLayer };
        bar.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, OffsetMax = new Vector2(0, BarHeight) });
        bar.Fill(new Vector4(0, 0, 0, 0.8f)).RaycastTarget = false;
        var hint = Ui.Box("Hint", safe.Transform, Vector2.Zero, new Vector2(760, 56), new Vector2(420, 46));
        var label = hint.Text("CamTutorialHint", 32, Palette.Text, bold: true);
        label.Alignment = new Vector2(0f, 0.5f);
        label.BestFit = true;

        var track = Ui.Box("Track", safe.Transform, Middle, new Vector2(2 * Sweep + 160, 130));
        track.Fill(Palette.Panel with { W = 0.75f }, 65).RaycastTarget = false;
        var finger = Ui.Box("Hand", safe.Transform, Middle, new Vector2(96, 96));
        finger.Add(new Icon(ActionIcons.Hand) { Color = Palette.Text });

        root.Add(new CamTutorialWindow(finger.Get<UiRect>()!, Sweep));
    }
}
