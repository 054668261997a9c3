using Zarvo.Services.Localization;

namespace Zarvo.Extensions;

/// <summary>Translation through the current container, for code that holds no localization service.</summary>
/// <remarks>Without a registered service, after the container's error line, a key reads as a missing translation.</remarks>
public static class LocalizationExtensions
{
    public static ILocalizationService? GetLocalizationService() => ContainerLookup.Get<ILocalizationService>();

    public static string GetTranslation(string key) => GetLocalizationService()?.GetTranslation(key) ?? Quoted(key);

    public static string GetTranslation(string key, params object?[]? args) =>
        GetLocalizationService()?.GetTranslation(key, args) ?? Quoted(key);

    public static string ToLocalization(this string key) => GetTranslation(key);

    /// <summary>The translation of the member's name; a value without a member is looked up by its number.</summary>
    public static string ToLocalization(this Enum key) => GetTranslation(NameOf(key));

    public static string ToLocalization(this string key, params object?[]? args) => GetTranslation(key, args);

    public static string ToLocalization(this Enum key, params object?[]? args) => GetTranslation(NameOf(key), args);

    private static string NameOf(Enum key) => Enum.GetName(key.GetType(), key) ?? key.ToString("D");

    private static string Quoted(string key) => "'" + key + "'";
}
