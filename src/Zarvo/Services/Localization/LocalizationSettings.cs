using System.Text.Json.Serialization;
using Engine.Platform;

namespace Zarvo.Services.Localization;

/// <summary>Settings of the localization service: where the choice is kept, the fallback and the files per language.</summary>
public sealed class LocalizationSettings : IZarvoSettings
{
    public bool Debug;
    public string PrefsKey = "LocalizationSettings";

    [JsonConverter(typeof(JsonStringEnumConverter<SystemLanguage>))]
    public SystemLanguage DefaultSystemLanguage = SystemLanguage.English;

    /// <summary>Resource path of the fallback language's file.</summary>
    public string? DefaultTextAsset;

    /// <summary>Searched in order; the first entry of a language wins.</summary>
    public TranslationsData[] TranslationsData = [];
}
