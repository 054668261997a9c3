using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Content.Windows;

/// <summary>The camera tutorial's hint: over the middle of the camera area, a hand that slides side to side on a
/// faint track, and under it what to press. None of it takes presses.</summary>
internal static class CamTutorialLayout
{
    private const float Sweep = 110f;
    private static readonly Vector2 Middle = new(0.76f, 0.45f);

    public static void Build(SceneObject root)
    {
        var safe = Ui.SafeRoot(root);

        // One dark card for the hand's track and the words, so both read over a bright street.
        var card = Ui.Box("Track", safe.Transform, Middle, new Vector2(2 * Sweep + 300, 190), new Vector2(0, -25));
        card.Fill(Palette.Panel with { W = 0.75f }, 40).RaycastTarget = false;

        var finger = Ui.Box("Hand", safe.Transform, Middle, new Vector2(96, 96), new Vector2(0, 15));
        finger.Add(new Icon(ActionIcons.Hand) { Color = Palette.Text });

        var hint = Ui.Box("Hint", safe.Transform, Middle, new Vector2(2 * Sweep + 260, 48), new Vector2(0, -80));
        var label = hint.Text("CamTutorialHint", 28, Palette.Text, bold: true);
        label.Alignment = new Vector2(0.5f, 0.5f);
        label.BestFit = true;

        root.Add(new CamTutorialWindow(finger.Get<UiRect>()!, Sweep));
    }
}
