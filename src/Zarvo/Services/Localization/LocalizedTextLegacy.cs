using System.Globalization;

namespace Zarvo.Services.Localization;

/// <summary>A translated plain label, shown in capitals when the scene asks for them.</summary>
public sealed class LocalizedTextLegacy(string key, bool isUpper = false) : LocalizedLabel(key)
{
    private readonly bool _isUpper = isUpper;

    // Capitals follow the current culture's rules, so a Turkish "i" becomes its dotted capital.
    protected override string Shape(string translation) =>
        _isUpper ? translation.ToUpper(CultureInfo.CurrentCulture) : translation;
}
