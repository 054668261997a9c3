using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Content.Windows;

/// <summary>The active quest at the top left, under the pause button: a star badge, the quest's name and what to do, with its key.</summary>
/// <remarks>Nothing in it takes presses, so the camera area under it keeps working.</remarks>
internal static class QuestPanelLayout
{
    private static readonly Vector2 Size = new(470, 168);

    public static void Build(SceneObject root)
    {
        var safe = Ui.SafeRoot(root);

        var card = Ui.Box("Card", safe.Transform, new Vector2(0f, 1f), Size, new Vector2(Size.X / 2 + 24, -140 - Size.Y / 2));
        var group = card.Add(new CanvasGroup());
        card.Fill(Palette.Panel with { W = 0.82f }, 26).RaycastTarget = false;

        var badge = Ui.Box("Badge", card.Transform, new Vector2(0f, 1f), new Vector2(48, 48), new Vector2(40, -38));
        badge.Fill(Palette.Accent, 24).RaycastTarget = false;
        Ui.Stretch("Star", badge.Transform, 9).Add(new Icon(HudIcons.Star) { Color = Palette.Text });

        var name = Ui.Box("Name", card.Transform, new Vector2(0f, 1f), new Vector2(Size.X - 96, 48), new Vector2(76 + (Size.X - 96) / 2, -38))
            .Add(new Label { Size = 30, Bold = true, Color = Palette.Star, Alignment = new Vector2(0f, 0.5f), BestFit = true, WordWrap = false });
        var description = Ui.Box("Description", card.Transform, new Vector2(0.5f, 0f), new Vector2(Size.X - 40, 96), new Vector2(0, 60))
            .Add(new Label { Size = 25, Color = Palette.Text, Alignment = new Vector2(0f, 0.5f), WordWrap = true, BestFit = true });

        root.Add(new QuestPanel([group], name, description, secondName: null, [card.Transform]));
    }
}
