using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Utils;

namespace Yorp.Content.Windows;

/// <summary>The compass at the foot of the screen: one dial, on which a bright arrow from the quest's star points the
/// way to the target, and a faint eye on the rim shows which way the animal itself looks; and the distance.</summary>
/// <remarks>
/// The dial is drawn as the camera sees: up is where the view looks. Only the arrow says "go"; the heading is a
/// muted eye, so that an animal turned sideways does not read as a second way to go, and it hides under the arrow
/// when the animal heads for the target. The compass sits low, over
/// the pavement in front of the animal: the camera looks down on the animal, so the skyline, where the quests'
/// lights rise, runs just under the top of the screen. Nothing in it takes presses, so the camera area under it
/// keeps working.
/// </remarks>
internal static class CompassLayout
{
    private const float DialSize = 100f;
    private const float RingInset = 4f;
    private const float StarSize = 30f;

    public static void Build(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new UiRect().Fill());
        root.Add(new Compass());
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());

        var bar = Ui.Box("Bar", safe.Transform, new Vector2(0.5f, 0f), new Vector2(224, 112), new Vector2(0, 68));
        var barFace = Decor(bar.Fill(Palette.Panel with { W = 0.75f }, 56));

        var dial = Ui.Box("Dial", bar.Transform, new Vector2(0f, 0.5f), new Vector2(DialSize, DialSize), new Vector2(DialSize / 2 + 6, 0));
        var dialFace = Decor(dial.Fill(Palette.Well, DialSize / 2));
        var heading = Ui.Stretch("Heading", dial.Transform, RingInset);
        var eye = heading.Add(new Icon(HudIcons.CompassEye) { Color = Palette.SoftText });

        var ring = Ui.Stretch("Ring", dial.Transform, RingInset);
        var arrow = ring.Add(new Icon(HudIcons.CompassArrow) { Color = Palette.Accent });
        // In the middle, turned back by the ring's turn so that it stays upright wherever the arrow points.
        var marker = Ui.Box("Marker", ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(StarSize, StarSize));
        var star = marker.Add(new Icon(HudIcons.Star) { Color = Palette.Star });

        var distance = Ui.Box("Distance", bar.Transform, new Vector2(1f, 0.5f), new Vector2(96, 60), new Vector2(-60, 0))
            .Add(new Label { Text = string.Empty, Size = 30, Bold = true, Color = Palette.Text, BestFit = true, WordWrap = false });

        root.Add(new Navigation(heading.Transform, ring.Transform, marker.Transform,
            [barFace, dialFace, eye, arrow, star, distance.Owner.Get<Label>()!], distance));
    }

    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
