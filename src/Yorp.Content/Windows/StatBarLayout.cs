using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Content.Windows;

/// <summary>The wanted level at the top right: five stars on a rounded bar, filling from the left.</summary>
/// <remarks>Nothing in it takes presses, so the camera area under it keeps working.</remarks>
internal static class StatBarLayout
{
    private const int StarCount = 5;
    private const float StarSize = 46f;
    private const float Gap = 8f;

    public static void Build(SceneObject root)
    {
        var safe = Ui.SafeRoot(root);

        var width = StarCount * StarSize + (StarCount - 1) * Gap + 32f;
        var bar = Ui.Box("Bar", safe.Transform, new Vector2(1f, 1f), new Vector2(width, StarSize + 24f), new Vector2(-width / 2 - 24f, -60f));
        bar.Fill(Palette.Panel with { W = 0.7f }, (StarSize + 24f) / 2).RaycastTarget = false;

        var stars = new List<Icon>(StarCount);
        for (var i = 0; i < StarCount; i++)
        {
            var x = -width / 2 + 16f + StarSize / 2 + i * (StarSize + Gap);
            var star = Ui.Box("Star" + (i + 1), bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(StarSize, StarSize), new Vector2(x, 0));
            stars.Add(star.Add(new Icon(HudIcons.Star) { Color = Palette.Star, EmptyColor = new Vector4(1f, 1f, 1f, 0.22f), FillAmount = 0f }));
        }
        root.Add(new StatBar(stars));
    }
}
