using Engine.Platform;
using Zarvo.Services;
using Zarvo.Services.Localization;
using Zarvo.Services.Preferences;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Localization;

/// <summary>Test translation files for English, Russian and a broken language, and a container to start the service in.</summary>
public sealed class LocalizationFixture : IDisposable
{
    private readonly SystemLanguage _previousLanguage = Application.SystemLanguage;

    public LocalizationFixture()
    {
        Zarvo.WriteAsset("Zarvo/LocalizationSettings", """
            {
              "Debug": true,
              "DefaultSystemLanguage": "English",
              "DefaultTextAsset": "Texts/En",
              "TranslationsData": [
                { "SystemLanguage": "Russian", "TextAsset": "Texts/Ru" },
                { "SystemLanguage": "French" },
                { "SystemLanguage": "Dutch", "TextAsset": "Texts/Bad" }
              ]
            }
            """);
        WriteFile("En", ("Title", "Settings"), ("Hello", "Hello, {0}!"), ("Price", "{0:N1} coins"));
        WriteFile("Ru", ("Title", "Настройки"), ("Hello", "Привет, {0}!"), ("Price", "{0:N1} монет"));
    }

    public ZarvoFixture Zarvo { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public void WriteFile(string name, params (string Key, string Value)[] pairs) =>
        Zarvo.WriteAsset("Texts/" + name, Engine.Resources.JsonUtility.ToJson(new LocalizationDictionaryData
        {
            Localization = pairs.Select(p => (LocalizationData?)new LocalizationData { Key = p.Key, Value = p.Value }).ToList(),
        }));

    /// <summary>A service started on a device of the given language; the first one is also registered.</summary>
    public LocalizationService Start(SystemLanguage device)
    {
        Application.SystemLanguage = device;
        var container = Service.Container ?? new Service(new ZarvoSettings());
        if (SingleService<IPreferencesService>.Instance is null)
            container.RegisterSingle<IPreferencesService>(Preferences, ServiceType.Project);
        var service = new LocalizationService();
        // A later start in the same test reads the kept language through a fresh service of its own.
        if (SingleService<ILocalizationService>.Instance is null)
            container.RegisterSingle<ILocalizationService>(service, ServiceType.Project);
        service.Inject();
        service.Init();
        return service;
    }

    public void Dispose()
    {
        Application.SystemLanguage = _previousLanguage;
        Zarvo.Dispose();
    }
}
