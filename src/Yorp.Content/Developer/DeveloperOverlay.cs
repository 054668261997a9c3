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

/// <summary>The developers' panel at the left edge, under the pause button: the frame rate, the wanted and crowd cheats, the test keys and a level reload.</summary>
/// <remarks>
/// The cheat settings name this template, and the level start makes it in developers' mode only. It carries its own
/// canvas, laid out as the UI root's is, because it is a root of its own above the controls. Its captions are not
/// translated: it is a tool, not part of the game.
/// </remarks>
public static class DeveloperOverlay
{
    public const string TemplateName = "DeveloperOverlay";

    private const float Width = 172f;
    private const float Row = 46f;
    private const float Gap = 8f;
    private const float Pad = 10f;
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

        const int rows = 6;
        var height = Pad * 2 + rows * Row + (rows - 1) * Gap;
        // The pause button's centre is 70 units in from the corner and it is 88 across; the panel starts below it.
        var panel = Ui.Box("Panel", safe.Transform, new Vector2(0f, 1f), new Vector2(Width, height), new Vector2(26 + Width / 2, -134 - height / 2));
        panel.Fill(Palette.Panel with { W = 0.8f }, 20);
        var cheats = panel.Add(new WantedCheats(new CrowdCheats()));
        panel.Add(new PlayerTestKeys());
        panel.Add(new TestInputForPedestrian());

        var fps = Line(panel, "Fps", 0);
        fps.Add(new Label { Size = 24, Bold = true, Color = Palette.SoftText, WordWrap = false });
        fps.Add(new FpsCounter());

        var stars = Line(panel, "Stars", 1);
        Pill(Half(stars, "More", left: true), Palette.Accent, "+", HudIcons.Star, cheats.IncreaseWanted);
        Pill(Half(stars, "Less", left: false), Palette.AccentDeep, "-", HudIcons.Star, cheats.DecreaseWanted);
        Pill(Line(panel, "Pursue", 2), Cheat, "Pursue", null, cheats.PedestrianPursue);
        Pill(Line(panel, "WayBack", 3), Cheat, "Way back", null, cheats.PedestrianGettingBackWay);
        Pill(Line(panel, "LogWay", 4), Cheat, "Log way", null, cheats.LogWay);

        var play = Line(panel, "Play", 5);
        play.Add(new TemporaryPlayBtn(Pill(play, Palette.Target with { W = 0.9f }, "Reload", MenuIcons.Play, null)));
    }

    /// <summary>The <paramref name="index"/>th row of the panel, counted from the top.</summary>
    private static SceneObject Line(SceneObject panel, string name, int index) =>
        Ui.Box(name, panel.Transform, new Vector2(0.5f, 1f), new Vector2(Width - Pad * 2, Row),
            new Vector2(0, -Pad - Row / 2 - index * (Row + Gap)));

    private static SceneObject Half(SceneObject row, string name, bool left)
    {
        var w = (Width - Pad * 2 - Gap) / 2;
        return Ui.Box(name, row.Transform, new Vector2(left ? 0f : 1f, 0.5f), new Vector2(w, Row), new Vector2(left ? w / 2 : -w / 2, 0));
    }

    /// <summary>A small rounded button with a plain caption and an optional icon after it.</summary>
    private static Button Pill(SceneObject obj, Vector4 color, string caption, IconShape? icon, Action? onClick)
    {
        var face = obj.Fill(color, Row / 2);
        var text = icon is null ? Ui.Stretch("Caption", obj.Transform, 4) : Ui.Box("Caption", obj.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, Row), new Vector2(-14, 0));
        text.Add(new Label { Text = caption, Size = 22, Bold = true, Color = Palette.Text, BestFit = true, WordWrap = false });
        Icon? drawn = null;
        if (icon is not null)
            drawn = Ui.Box("Icon", obj.Transform, new Vector2(0.5f, 0.5f), new Vector2(26, 26), new Vector2(caption.Length > 1 ? 42 : 16, 0))
                .Add(new Icon(icon) { Color = Palette.Text });
        var button = obj.Add(new Button(face, drawn));
        if (onClick is not null)
            button.Click.AddPersistentListener(onClick);
        return button;
    }
}
