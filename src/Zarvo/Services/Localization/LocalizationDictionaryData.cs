namespace Zarvo.Services.Localization;

/// <summary>A translation file: one object whose "Localization" list holds the key and text pairs.</summary>
public sealed class LocalizationDictionaryData
{
    public List<LocalizationData?>? Localization;
}
