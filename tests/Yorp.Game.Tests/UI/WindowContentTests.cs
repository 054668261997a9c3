using System.Text.Json;
using Engine.Input;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI.Input;
using Yorp.Content.Windows;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Factory;
using Zarvo.Services.Localization;
using Zarvo.Services.Social;

namespace Yorp.Game.Tests.UI;

public class WindowContentTests
{
    /// <summary>
    /// The three rate-us ids have separate layouts but share one class, so the type alone does not
    /// tell them apart.
    /// </summary>
    [Theory]
    [InlineData(WindowId.Settings, typeof(SettingWindow))]
    [InlineData(WindowId.RateUs, typeof(RateUsWindow))]
    [InlineData(WindowId.RateUsStars, typeof(RateUsWindow))]
    [InlineData(WindowId.RateUsFeedback, typeof(RateUsWindow))]
    [InlineData(WindowId.PlayerStatBar, typeof(StatBar))]
    [InlineData(WindowId.Compass, typeof(Compass))]
    [InlineData(WindowId.CamTutorial, typeof(CamTutorialWindow))]
    public void Each_window_of_the_table_is_built_from_its_layout_with_the_class_the_code_expects_and_translated_texts(WindowId id, Type expected)
    {
        using var fixture = new ServiceFixture();
        WindowTemplates.Register(NamedCatalog<SceneObject>.Shared);
        try
        {
            var window = (WindowBase)StartUi(fixture).CreateWindow(id)!;

            Assert.IsType(expected, window);
            // No localization service is registered here, so each label still holds its
            // translation key and not a translated text. Inactive children count too, as their
            // texts may be shown later.
            var keys = window.Owner.GetAllInChildren<LocalizedText>(includeInactive: true).Select(t => t.Owner.Get<Engine.UI.Label>()!.Text).ToList();
            foreach (var language in new[] { "English", "Russian" })
            {
                var known = Translations(fixture, language);
                Assert.All(keys, k => Assert.Contains(k, known));
            }
            // The services the windows look up are not part of this stage; anything else that goes wrong is a fault of the layout.
            Assert.DoesNotContain(fixture.Errors, e => !e.Contains("not registered"));
        }
        finally
        {
            foreach (var name in WindowTemplates.Names)
                NamedCatalog<SceneObject>.Shared.Remove(name);
        }
    }

    [Fact]
    public void The_rate_us_question_exists_at_once_but_its_key_acts_only_once_it_has_faded_in()
    {
        using var fixture = new ServiceFixture();
        WindowTemplates.Register(NamedCatalog<SceneObject>.Shared);
        try
        {
            var ui = StartUi(fixture);
            // The service must be registered before the window is created, since creating the
            // window is what turns RateUsIsAvailable from true to false.
            var social = fixture.Register<ISocialService>(new RecordingSocial());
            UiInput.AddTo(fixture.World);
            var closed = 0;

            var question = (WindowBase)ui.CreateWindow(WindowId.RateUs)!.SetCallbackConfirm(() => closed++);

            Assert.False(social.RateUsIsAvailable);
            // Esc is the cross's key: held through most of the wait, it must not close a window nobody has seen.
            var wait = (int)(RateUsLayouts.QuestionDelay / 0.02f);
            fixture.World.Input.SetKey(Key.Escape, true);
            fixture.Step(wait - 10);
            fixture.World.Input.SetKey(Key.Escape, false);
            // This step lets the release be seen 9 steps before the delay ends, so a close on
            // either press or release would show up here.
            fixture.Step(1);
            Assert.False(question.Owner.IsDestroyed);
            Assert.Equal(0, closed);

            // Reaches 31 steps, about 0.6 seconds, past the delay, which leaves time for the fade
            // to finish before the key is tried again.
            fixture.Step(40);
            fixture.World.Input.SetKey(Key.Escape, true);
            fixture.Step(2);
            fixture.World.Input.SetKey(Key.Escape, false);
            fixture.Step(2);
            // The press spans two steps and the release two more, yet the callback must run just
            // once.
            Assert.Equal(1, closed);
            Assert.True(question.Owner.IsDestroyed);
        }
        finally
        {
            foreach (var name in WindowTemplates.Names)
                NamedCatalog<SceneObject>.Shared.Remove(name);
        }
    }

    /// <summary>
    /// Static data and the factory are registered before the UI service is started, and scene setup
    /// follows, so callers can create windows at once.
    /// </summary>
    private static IUiService StartUi(ServiceFixture fixture)
    {
        fixture.StartWorld();
        fixture.Register<IStaticDataService>(new StaticDataService());
        fixture.Register<IFactoryService>(new FactoryService());
        var ui = fixture.Start(fixture.Register<IUiService>(new UiService()));
        ui.UISceneSetup();
        return ui;
    }

    /// <summary>
    /// Collects the Key of each entry in the file's Localization array. The set is filled before
    /// the document is disposed, and a missing property throws, so a malformed file fails the test.
    /// </summary>
    private static HashSet<string> Translations(ServiceFixture fixture, string language)
    {
        using var file = File.OpenRead(Path.Combine(fixture.Root, "Localization", language + ".json"));
        using var json = JsonDocument.Parse(file);
        return json.RootElement.GetProperty("Localization").EnumerateArray().Select(e => e.GetProperty("Key").GetString()!).ToHashSet();
    }
}
