using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Utils;

namespace Yorp.Content.Windows;

/// <summary>The compass at the top of the screen: a dial whose needle points to the target as the camera sees it, the player's heading beside it, and the distance.</summary>
/// <remarks>Nothing in it takes presses, so the camera area under it keeps working.</remarks>
internal static class CompassLayout
{
    public static void Build(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new UiRect().Fill());
        root.Add(new Compass());
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());

        var bar = Ui.Box("Bar", safe.Transform, new Vector2(0.5f, 1f), new Vector2(300, 112), new Vector2(0, -70));
        var barFace = Decor(bar.Fill(Palette.Panel with { W = 0.75f }, 56));

        var heading = Ui.Box("Heading", bar.Transform, new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(52, 0));
        var headingFace = Decor(heading.Fill(Palette.Well, 32));
        var headingArrow = Ui.Stretch("Arrow", heading.Transform, 12);
        var arrow = headingArrow.Add(new Icon(MoveIcons.UpArrow) { Color = Palette.SoftText });

        var dial = Ui.Box("Dial", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(-20, 0));
        var dialFace = Decor(dial.Fill(Palette.Well, 48));
        var ring = Ui.Stretch("Ring", dial.Transform, 4);
        var needle = ring.Add(new Icon(HudIcons.CompassNeedle) { Color = Palette.Accent });
        var marker = Ui.Box("Marker", ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(26, 26));
        var star = marker.Add(new Icon(HudIcons.Star) { Color = Palette.Star });

        var distance = Ui.Box("Distance", bar.Transform, new Vector2(1f, 0.5f), new Vector2(96, 60), new Vector2(-62, 0))
            .Add(new Label { Text = string.Empty, Size = 30, Bold = true, Color = Palette.Text, BestFit = true, WordWrap = false });

        root.Add(new Navigation(headingArrow.Transform, ring.Transform, marker.Transform,
            [barFace, headingFace, arrow, dialFace, needle, star, distance.Owner.Get<Label>()!], distance));
    }

    private static Image Decor(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
