/*
 * Loads the real settings and translation files rather than the fixture's test texts, to catch a
 * language with missing, extra or unreadable entries. One test starts the service per device
 * language, the other compares the key lists of the files.
 */
using Engine.Platform;
using Engine.Resources;
using Zarvo.Services;
using Zarvo.Services.Localization;
using Zarvo.Services.Preferences;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Localization;

public sealed class TranslationFilesTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly SystemLanguage _previousLanguage = Application.SystemLanguage;

    public void Dispose()
    {
        Application.SystemLanguage = _previousLanguage;
        _fx.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "FPS")]
    [InlineData(SystemLanguage.Russian, "Кадр/с")]
    public void The_shipped_settings_load_each_language_without_a_fault(SystemLanguage device, string fps)
    {
        Application.SystemLanguage = device;
        // Empty preferences hold no saved language, so the device language decides which file is
        // loaded. The service injects its preferences, so they are registered before Inject.
        new Service(new ZarvoSettings()).RegisterSingle<IPreferencesService>(new MemoryPreferences(), ServiceType.Project);
        var service = new LocalizationService();
        service.Inject();
        service.Init();

        Assert.Equal(fps, service.GetTranslation("Fps"));
        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void Every_shipped_language_has_the_keys_of_the_default_one()
    {
        var settings = Assets.Load<LocalizationSettings>("Zarvo/LocalizationSettings")!;
        var defaultKeys = Keys(settings.DefaultTextAsset!);

        // The comparison works both ways: a key missing from a language fails, and so does one the
        // default file lacks.
        Assert.All(settings.TranslationsData, entry => Assert.Equal(defaultKeys, Keys(entry.TextAsset!)));
    }

    /// <summary>
    /// Sorted by ordinal so that the order of entries in a file does not matter. Duplicates are
    /// kept and would show up as a difference.
    /// </summary>
    private static string[] Keys(string path) =>
        JsonUtility.FromJson<LocalizationDictionaryData>(Assets.Load<TextAsset>(path)!.Text).Localization!
            .Select(p => p!.Key!).Order(StringComparer.Ordinal).ToArray();
}
