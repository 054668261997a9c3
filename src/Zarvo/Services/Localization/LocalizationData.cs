namespace Zarvo.Services.Localization;

/// <summary>One key and its text in a translation file.</summary>
public sealed class LocalizationData
{
    public string? Key;
    public string? Value;
}
