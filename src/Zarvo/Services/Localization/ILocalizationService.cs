using Engine.Platform;

namespace Zarvo.Services.Localization;

/// <summary>The translation table of the current language: texts shown to the player, by key.</summary>
public interface ILocalizationService : IZarvoService, IProjectService, IService
{
    /// <summary>Raised after every successful load of a translation file.</summary>
    event Action? OnLocalizationUpdate;

    /// <summary>The saved language, else the device's; a first call saves the device's.</summary>
    SystemLanguage GetLanguage();

    /// <summary>Loads the file of a language, or the default language's when it has none, and saves the one used.</summary>
    void SetLanguage(SystemLanguage language);

    /// <summary>The text of a key, or the key in single quotes when the table lacks it.</summary>
    string GetTranslation(string key);

    /// <summary>The text of a key with its placeholders filled in the current culture; a miss gives the quoted key.</summary>
    string GetTranslation(string key, params object?[]? args);
}
