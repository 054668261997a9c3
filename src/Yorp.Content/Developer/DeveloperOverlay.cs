using System.Numerics;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Content.Windows;
using Yorp.Game;
using Yorp.Game.Services.LegalCheats;
using Yorp.Game.Services.Pedestrian;
using Zarvo.Utils;

namespace Yorp.Content.Developer;

/// <summary>The developers' strip along the top, between the pause button and the compass: the frame rate, the wanted and crowd cheats, the test keys and a level reload.</summary>
/// <remarks>
/// The cheat settings name this template, and the level start makes it in developers' mode only. It carries its own
/// canvas, laid out as the UI root's is, because it is a root of its own above the controls. Its captions are not
/// translated: it is a tool, not part of the game. It keeps to the band above the quest card, so that neither the
/// quest nor the animal in the middle of the view is hidden behind it.
/// </remarks>
public static class DeveloperOverlay
{
    public const string TemplateName = "DeveloperOverlay";

    /// <summary>From just right of the pause button (88 across, 70 in from the corner) to short of the compass, 150 left of the middle.</summary>
    private const float Left = 126f;
    private const float Width = 348f;
    private const float Top = 8f;
    private const float Row = 34f;
    private const float Gap = 6f;
    private const float Pad = 6f;
    private const float Column = (Width - Pad * 2 - Gap) / 2;
    private static readonly Vector4 Cheat = Palette.Calm with { W = 0.9f };

    public static void Register(NamedCatalog<SceneObject> catalog)
    {
        catalog.RegisterIfMissing(TemplateName, () => SceneObject.Template(TemplateName, Build));
    }

    private static void Build(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new Canvas { ReferenceResolution = new Vector2(1280, 720), MatchHeight = 0.5f });
        root.Add(new UiRect().Fill());
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());

        const int rows = 3;
        var height = Pad * 2 + rows * Row + (rows - 1) * Gap;
        var panel = Ui.Box("Panel", safe.Transform, new Vector2(0f, 1f), new Vector2(Width, height), new Vector2(Left + Width / 2, -Top - height / 2));
        panel.Fill(Palette.Panel with { W = 0.8f }, 16);
        var cheats = panel.Add(new WantedCheats(new CrowdCheats()));
        panel.Add(new PlayerTestKeys());
        panel.Add(new TestInputForPedestrian());

        var fps = Cell(panel, "Fps", 0, 0, Column);
        fps.Add(new Label { Size = 20, Bold = true, Color = Palette.SoftText, WordWrap = false });
        fps.Add(new FpsCounter());

        var stars = Cell(panel, "Stars", 0, 1, Column);
        var half = (Column - Gap) / 2;
        Pill(Cell(stars, "More", 0, 0, half, Gap, 0), Palette.Accent, "+", HudIcons.Star, cheats.IncreaseWanted);
        Pill(Cell(stars, "Less", 0, 1, half, Gap, 0), Palette.AccentDeep, "-", HudIcons.Star, cheats.DecreaseWanted);
        Pill(Cell(panel, "Pursue", 1, 0, Column), Cheat, "Pursue", null, cheats.PedestrianPursue);
        Pill(Cell(panel, "WayBack", 1, 1, Column), Cheat, "Way back", null, cheats.PedestrianGettingBackWay);
        Pill(Cell(panel, "LogWay", 2, 0, Column), Cheat, "Log way", null, cheats.LogWay);

        var play = Cell(panel, "Play", 2, 1, Column);
        play.Add(new TemporaryPlayBtn(Pill(play, Palette.Target with { W = 0.9f }, "Reload", MenuIcons.Play, null)));
    }

    /// <summary>The cell <paramref name="width"/> wide in row <paramref name="row"/> and column <paramref name="column"/> of a grid, counted from the top left.</summary>
    private static SceneObject Cell(SceneObject parent, string name, int row, int column, float width, float gap = Gap, float pad = Pad) =>
        Ui.Box(name, parent.Transform, new Vector2(0f, 1f), new Vector2(width, Row),
            new Vector2(pad + width / 2 + column * (width + gap), -pad - Row / 2 - row * (Row + gap)));

    /// <summary>A small rounded button with a plain caption and an optional icon after it.</summary>
    private static Button Pill(SceneObject obj, Vector4 color, string caption, IconShape? icon, Action? onClick)
    {
        var face = obj.Fill(color, Row / 2);
        var text = icon is null ? Ui.Stretch("Caption", obj.Transform, 4) : Ui.Box("Caption", obj.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, Row), new Vector2(-14, 0));
        text.Add(new Label { Text = caption, Size = 20, Bold = true, Color = Palette.Text, BestFit = true, WordWrap = false });
        Icon? drawn = null;
        if (icon is not null)
            drawn = Ui.Box("Icon", obj.Transform, new Vector2(0.5f, 0.5f), new Vector2(22, 22), new Vector2(caption.Length > 1 ? 42 : 16, 0))
                .Add(new Icon(icon) { Color = Palette.Text });
        var button = obj.Add(new Button(face, drawn));
        if (onClick is not null)
            button.Click.AddPersistentListener(onClick);
        return button;
    }
}
