namespace Zarvo.Services.Localization;

/// <summary>A translated rich-text label: colour tags in the translation are kept as they are.</summary>
public sealed class LocalizedText(string key) : LocalizedLabel(key);
