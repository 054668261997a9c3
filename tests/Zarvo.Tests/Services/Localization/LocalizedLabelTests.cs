/*
 * Checks the components that write translations into a Label on the same scene object. A test
 * normally starts the service first, then calls Place, which builds a world with one object, and
 * afterwards compares the label's text. Language changes go through the service's SetLanguage, so
 * the tests show which components follow them and which do not.
 */
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Zarvo.Services.Localization;
using Zarvo.Tests.Utils;
using Zarvo.Utils;

namespace Zarvo.Tests.Localization;

public sealed class LocalizedLabelTests : IDisposable
{
    private readonly LocalizationFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The object is built inside the callback of WorldFixture and handed out through the captured
    /// variables, hence their null! start values. The label is added before the component, so it is
    /// already there when the component looks for it.
    /// </summary>
    private static (WorldFixture World, SceneObject Obj, Label Label) Place(Component component, string sceneText = "scene")
    {
        SceneObject obj = null!;
        Label label = null!;
        var world = new WorldFixture(_ =>
        {
            obj = new SceneObject("label");
            label = obj.Add(new Label { Text = sceneText });
            obj.Add(component);
        });
        return (world, obj, label);
    }

    [Fact]
    public void A_label_follows_language_changes_only_while_enabled_and_catches_up_when_enabled_again()
    {
        var service = _fx.Start(SystemLanguage.English);
        var text = new LocalizedText("Title");
        var (world, _, label) = Place(text);
        using var _ = world;
        Assert.Equal("Settings", label.Text);

        service.SetLanguage(SystemLanguage.Russian);
        Assert.Equal("Настройки", label.Text);

        // While disabled the label must miss the switch to English and keep the Russian text;
        // enabling it again has to fetch the current translation without another language change.
        text.Enabled = false;
        service.SetLanguage(SystemLanguage.English);
        Assert.Equal("Настройки", label.Text);

        text.Enabled = true;
        Assert.Equal("Settings", label.Text);
    }

    /// <summary>
    /// Capitals are applied after the lookup: the quoted key of a miss is raised too, and "Title"
    /// is still found under its own spelling.
    /// </summary>
    [Theory]
    [InlineData("Title", "НАСТРОЙКИ")]
    [InlineData("Nope", "'NOPE'")]
    public void An_upper_case_legacy_label_shows_the_translation_or_the_quoted_key_in_capitals(string key, string shown)
    {
        using var culture = new CultureScope("ru-RU");
        _fx.Start(SystemLanguage.Russian);
        var (world, _, label) = Place(new LocalizedTextLegacy(key, isUpper: true));
        using var _ = world;

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Without_a_localization_service_a_label_keeps_its_scene_text()
    {
        // _fx.Start is left out on purpose, so the component finds no service and must leave the
        // label alone instead of showing a quoted key.
        var (world, _, label) = Place(new LocalizedText("Title"), sceneText: "Einstellungen");
        using var _ = world;

        Assert.Equal("Einstellungen", label.Text);
        Assert.Contains(_fx.Zarvo.Sink.Messages(LogLevel.Error), e => e.Contains("ILocalizationService"));
    }

    [Fact]
    public void The_frame_counter_translates_its_label_once_when_created()
    {
        var service = _fx.Start(SystemLanguage.English);
        _fx.WriteFile("Ru", ("Fps", "Кадр/с"));
        _fx.WriteFile("En", ("Fps", "FPS"));
        // The files were rewritten after the start, so English is loaded again to bring the "Fps"
        // key into the table before the counter is created.
        service.SetLanguage(SystemLanguage.English);
        var (world, _, label) = Place(new FpsCounter());
        using var _ = world;
        world.Step(1, 0.1);

        service.SetLanguage(SystemLanguage.Russian);
        world.Step(1, 0.1);

        // "Кадр/с" would appear here if the counter listened to language changes.
        Assert.Equal("FPS: 0", label.Text);
    }
}
