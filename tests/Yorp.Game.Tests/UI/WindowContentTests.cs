using System.Text.Json;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Windows;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Factory;
using Zarvo.Services.Localization;

namespace Yorp.Game.Tests.UI;

public class WindowContentTests
{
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
            fixture.StartWorld();
            fixture.Register<IStaticDataService>(new StaticDataService());
            fixture.Register<IFactoryService>(new FactoryService());
            var ui = fixture.Start(fixture.Register<IUiService>(new UiService()));
            ui.UISceneSetup();

            var window = (WindowBase)ui.CreateWindow(id)!;

            Assert.IsType(expected, window);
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

    private static HashSet<string> Translations(ServiceFixture fixture, string language)
    {
        using var file = File.OpenRead(Path.Combine(fixture.Root, "Localization", language + ".json"));
        using var json = JsonDocument.Parse(file);
        return json.RootElement.GetProperty("Localization").EnumerateArray().Select(e => e.GetProperty("Key").GetString()!).ToHashSet();
    }
}
