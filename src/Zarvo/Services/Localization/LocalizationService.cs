using System.Globalization;
using System.Text.Json;
using Engine.Platform;
using Engine.Resources;
using Zarvo.Extensions;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Localization;

/// <summary>Chooses the language at start, loads its translation file and answers lookups from it.</summary>
/// <remarks>
/// The language actually used is saved at every start, so a device whose language has no file settles on the
/// default and keeps it even when the device's language changes later.
/// </remarks>
public class LocalizationService : ServiceBase, ILocalizationService
{
    private readonly string _sourceSettings = "Zarvo/LocalizationSettings";
    private readonly LocalizationSettings _settings;
    private readonly Dictionary<string, string> _dictionary = new(StringComparer.Ordinal);
    private IPreferencesService? _preferences;

    public LocalizationService()
    {
        _settings = _sourceSettings.LoadResources<LocalizationSettings>() ?? new LocalizationSettings();
    }

    public event Action? OnLocalizationUpdate;

    public override void Inject() => _preferences = GetService<IPreferencesService>();

    public override void Init() => LoadTextAsset(GetTextAsset(GetLanguage()));

    // Without the preferences service the device's language is used every time and nothing is kept.
    public SystemLanguage GetLanguage() =>
        _preferences?.LoadEnum(_settings.PrefsKey, Application.SystemLanguage) ?? Application.SystemLanguage;

    public void SetLanguage(SystemLanguage language) => LoadTextAsset(GetTextAsset(language));

    public string GetTranslation(string key) => _dictionary.TryGetValue(key, out var text) ? text : Quoted(key);

    public string GetTranslation(string key, params object?[]? args)
    {
        if (!_dictionary.TryGetValue(key, out var text))
            return Quoted(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args ?? []);
        }
        catch (FormatException e)
        {
            // A translator's slip must not take the screen down: show the text as written and say why.
            Error($"Translation '{key}' does not fit its {args?.Length ?? 0} argument(s): {e.Message}", true);
            return text;
        }
    }

    private static string Quoted(string key) => "'" + key + "'";

    private TranslationFile? GetTextAsset(SystemLanguage language)
    {
        foreach (var entry in _settings.TranslationsData)
            if (entry is not null && entry.SystemLanguage == language)
                return GetAvailableLanguage(language, entry.TextAsset);
        return GetAvailableLanguage(_settings.DefaultSystemLanguage, _settings.DefaultTextAsset);
    }

    /// <summary>The file of a language when it can be had, else the default's; the language used is saved.</summary>
    private TranslationFile? GetAvailableLanguage(SystemLanguage systemLanguage, string? language)
    {
        if (Find(language) is { } file)
        {
            _preferences?.SaveEnum(_settings.PrefsKey, systemLanguage);
            return file;
        }
        _preferences?.SaveEnum(_settings.PrefsKey, _settings.DefaultSystemLanguage);
        return Find(_settings.DefaultTextAsset);
    }

    // A path naming no file counts as no file; the loader has said which one is missing.
    private static TranslationFile? Find(string? path) =>
        string.IsNullOrEmpty(path) || path.LoadResources<TextAsset>() is not { } asset ? null : new TranslationFile(path, asset);

    /// <summary>Replaces the table by the file's pairs and tells the labels; a failure is one error line.</summary>
    /// <remarks>
    /// Text the reader rejects leaves the table as it was. Once the file has been read the table is cleared, so a
    /// file without its list leaves it empty, and a bad entry (no key, no text, a key given twice) ends the load
    /// there with the pairs before it kept. A failed load raises no update.
    /// </remarks>
    private void LoadTextAsset(TranslationFile? file)
    {
        try
        {
            if (file is null)
                throw new InvalidOperationException(
                    "No translation file to load: set 'DefaultTextAsset' in '" + _sourceSettings + "'");
            var data = Parse(file);
            _dictionary.Clear();
            var pairs = data?.Localization
                ?? throw new AssetException(file.Path, null, "$.Localization", "the file has no 'Localization' list");
            for (var i = 0; i < pairs.Count; i++)
            {
                if (pairs[i] is not { Key: { } key, Value: { } value })
                    throw new AssetException(file.Path, null, $"$.Localization[{i}]", "an entry needs both 'Key' and 'Value'");
                if (!_dictionary.TryAdd(key, value))
                    throw new AssetException(file.Path, null, $"$.Localization[{i}].Key", $"the key '{key}' is given twice");
            }
            OnLocalizationUpdate?.Invoke();
            Debug("Load localization '" + file.Asset.Name + "'", _settings.Debug);
        }
        catch (Exception e)
        {
            Error(e.Message, true);
        }
    }

    private static LocalizationDictionaryData? Parse(TranslationFile file)
    {
        try
        {
            return file.Asset.Text.FromJson<LocalizationDictionaryData?>();
        }
        catch (JsonException e)
        {
            throw new AssetException(file.Path, e.LineNumber + 1, e.Path, Reason(e), e);
        }
    }

    // The reader appends "Path: ... | LineNumber: ..." to its messages; the exception states those apart.
    private static string Reason(JsonException e)
    {
        var cut = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? e.Message[..cut] : e.Message;
    }

    private sealed record TranslationFile(string Path, TextAsset Asset);
}
