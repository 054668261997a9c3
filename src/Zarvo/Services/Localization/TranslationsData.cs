using System.Text.Json.Serialization;
using Engine.Platform;

namespace Zarvo.Services.Localization;

/// <summary>The translation file of one language.</summary>
public sealed class TranslationsData
{
    // Written by name in the asset, so that whoever adds a language reads "Russian" rather than 30.
    [JsonConverter(typeof(JsonStringEnumConverter<SystemLanguage>))]
    public SystemLanguage SystemLanguage;

    /// <summary>Resource path of the file ("Localization/Russian"); empty when the language has none yet.</summary>
    public string? TextAsset;
}
