using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Utils;

namespace Yorp.Content.Windows;

/// <summary>The three rate-us windows: the question, the five stars that lead to the store, and the letter to us.</summary>
/// <remarks>Each is modal: its shade takes every press, and Esc closes it through the cross.</remarks>
internal static class RateUsLayouts
{
    /// <summary>The stars window has a row of stars between its message and its button; the other two go straight
    /// from the message to their buttons, and a card as tall as the stars' would leave a hole in the middle.</summary>
    private static readonly Vector2 StarsCardSize = new(600, 420);
    private static readonly Vector2 CardSize = new(600, 330);

    /// <summary>The question opens in the instant the spit-and-dung tutorial's car blows up: it waits until the blast
    /// has been seen, its flash, fireball and smoke, and the wanted star has filled, then fades in.</summary>
    public const float QuestionDelay = 2.5f;
    private const float QuestionFade = 0.4f;

    public static void BuildQuestion(SceneObject root)
    {
        var (window, card) = Frame(root, "RateUsTitle", "RateUsQuestion", CardSize);
        root.Add(new WindowEntrance(root.Add(new CanvasGroup()), QuestionDelay, QuestionFade));
        Ui.Button(Ui.Box("Yes", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 76), new Vector2(-135, 68)),
            Palette.Accent, window.OpenRateUsStars, "RateUsYes", HudIcons.Star);
        Ui.Button(Ui.Box("No", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 76), new Vector2(135, 68)),
            Palette.Calm, window.OpenRateUsFeedback, "RateUsNo");
    }

    public static void BuildStars(SceneObject root)
    {
        var (window, card) = Frame(root, "RateUsStarsTitle", "RateUsStarsText", StarsCardSize);
        var row = Ui.Box("Stars", card.Transform, new Vector2(0.5f, 0f), new Vector2(460, 92), new Vector2(0, 170));
        for (var i = 0; i < 5; i++)
        {
            var star = Ui.Box("Star" + (i + 1), row.Transform, new Vector2(0.1f + 0.2f * i, 0.5f), new Vector2(84, 84));
            var face = star.Fill(new Vector4(0, 0, 0, 0));
            var icon = star.Add(new Icon(HudIcons.Star) { Color = Palette.Star });
            star.Add(new Button(face, icon)).Click.AddPersistentListener(window.RateUsStars);
        }
        Ui.Button(Ui.Box("Rate", card.Transform, new Vector2(0.5f, 0f), new Vector2(320, 76), new Vector2(0, 62)),
            Palette.Accent, window.RateUsStars, "RateUsStarsRate");
    }

    public static void BuildFeedback(SceneObject root)
    {
        var (window, card) = Frame(root, "RateUsFeedbackTitle", "RateUsFeedbackText", CardSize);
        Ui.Button(Ui.Box("Write", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 76), new Vector2(-135, 68)),
            Palette.Accent, window.SendFeedback, "RateUsFeedbackSend");
        Ui.Button(Ui.Box("Later", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 76), new Vector2(135, 68)),
            Palette.Calm, window.CloseWrapper, "RateUsLater");
    }

    /// <summary>The shade, the card with its title, message and cross, and the window component the buttons call.</summary>
    private static (RateUsWindow Window, SceneObject Card) Frame(SceneObject root, string titleKey, string messageKey, Vector2 size)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new UiRect().Fill());
        root.Fill(Palette.Shade);
        var window = root.Add(new RateUsWindow());
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());
        var card = Ui.Card("Card", safe.Transform, size);
        Ui.Box("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(440, 64), new Vector2(0, -56))
            .Text(titleKey, 42, Palette.Text, bold: true).BestFit = true;
        var message = Ui.Box("Message", card.Transform, new Vector2(0.5f, 1f), new Vector2(500, 100), new Vector2(0, -150))
            .Text(messageKey, 30, Palette.SoftText);
        message.BestFit = true;
        Ui.Button(Ui.Box("Close", card.Transform, new Vector2(1f, 1f), new Vector2(60, 60), new Vector2(-44, -44)),
            Palette.AccentDeep, window.CloseWrapper, icon: MenuIcons.Close, key: Key.Escape);
        return (window, card);
    }
}
