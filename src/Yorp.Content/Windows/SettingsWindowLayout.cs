using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Icons;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Utils;

namespace Yorp.Content.Windows;

/// <summary>The pause window: a shade over the whole game that swallows every press, and a card with the volumes, the links and a close button.</summary>
internal static class SettingsWindowLayout
{
    private static readonly Vector2 CardSize = new(640, 520);

    public static void Build(SceneObject root)
    {
        root.Layer = Ui.UiLayer;
        root.Add(new UiRect().Fill());
        // The shade is a hit target over everything, so the controls below neither take presses nor answer their keys.
        root.Fill(Palette.Shade);
        var safe = Ui.Stretch("SafeArea", root.Transform);
        safe.Add(new ScreenSafeArea());
        var card = Ui.Card("Card", safe.Transform, CardSize);

        var title = Ui.Box("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(440, 64), new Vector2(0, -54));
        var name = title.Add(new Label { Text = "Settings", Size = 44, Bold = true, Color = Palette.Text });

        var musicRow = Row(card.Transform, "Music", "SettingsMusic", -150);
        var effectsRow = Row(card.Transform, "Effects", "SettingsEffects", -244);
        var music = Ui.Slider(Ui.Box("Slider", musicRow.Transform, new Vector2(1f, 0.5f), new Vector2(300, 56), new Vector2(-170, 0)));
        var effects = Ui.Slider(Ui.Box("Slider", effectsRow.Transform, new Vector2(1f, 0.5f), new Vector2(300, 56), new Vector2(-170, 0)));

        // The window wires the links itself while enabled: a listener here as well would open each link twice a click.
        var telegram = Ui.Button(Ui.Box("Telegram", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 68), new Vector2(-140, 176)),
            Palette.Calm, null, "SettingsTelegram", textSize: 28);
        var discord = Ui.Button(Ui.Box("Discord", card.Transform, new Vector2(0.5f, 0f), new Vector2(250, 68), new Vector2(140, 176)),
            Palette.Calm, null, "SettingsDiscord", textSize: 28);
        var resume = Ui.Button(Ui.Box("Resume", card.Transform, new Vector2(0.5f, 0f), new Vector2(320, 76), new Vector2(0, 62)),
            Palette.Accent, null, "SettingsResume", MenuIcons.Play, textSize: 32, key: Key.Escape);
        var close = Ui.Button(Ui.Box("Close", card.Transform, new Vector2(1f, 1f), new Vector2(64, 64), new Vector2(-46, -46)),
            Palette.AccentDeep, null, icon: MenuIcons.Close);
        var settings = root.Add(new SettingWindow(name, telegram, discord, resume, music, effects));
        // The cross closes as the resume button does; the window wires resume itself and drops it when disabled.
        close.Click.AddPersistentListener(() => settings.CloseSetting());
    }

    private static SceneObject Row(Transform card, string name, string key, float y)
    {
        var row = Ui.Box(name, card, new Vector2(0.5f, 1f), new Vector2(560, 70), new Vector2(0, y));
        row.Fill(Palette.Well, 35);
        var label = Ui.Box("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(200, 56), new Vector2(126, 0));
        var text = label.Text(key, 30, Palette.Text, bold: true);
        text.Alignment = new Vector2(0f, 0.5f);
        text.BestFit = true;
        return row;
    }
}
