using System.Globalization;
using Zarvo.Extensions;

namespace Zarvo.Services.Numbers;

/// <summary>Writes numbers below 1000 with up to two decimals, larger ones in thousands with a suffix.</summary>
/// <remarks>Negative values are never abbreviated. The suffix list is built once at start.</remarks>
public class NumbersService : ServiceBase, INumbersService
{
    private const double Thousand = 1000;

    private readonly string _sourceSettings = "Zarvo/NumbersSettings";
    private readonly NumbersSettings _settings;
    private readonly List<string> _names = new();

    public NumbersService()
    {
        _settings = _sourceSettings.LoadResources<NumbersSettings>() ?? new NumbersSettings();
    }

    public override void Init() => CreateNameList();

    public string GetFormat(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        // Dividing an infinity never brings it below 1000; these have a culture's own symbols instead.
        if (!double.IsFinite(value))
            return value.ToString(culture);
        if (value < Thousand)
            return Small(value, culture);
        var count = 0;
        // Compared as shown, with two decimals: 999,999 is 1.00M, not 1,000.00K, and the error of many
        // divisions (1e300 comes out at 999.999...) does not cost a suffix.
        while (value.ToRound(2) >= Thousand)
        {
            value /= Thousand;
            count++;
        }
        return count < _names.Count
            ? string.Format(culture, "{0:N2}{1}", value, _names[count])
            : string.Format(culture, "{0:N2}e{1}", value, 3 * count);
    }

    // Fewer decimals as the whole part grows, and none that are trailing zeros.
    private static string Small(double value, CultureInfo culture)
    {
        var decimals = value <= 9 ? 2 : value <= 99 ? 1 : 0;
        var rounded = value.ToRound(decimals);
        var format = IsWhole(rounded) ? "{0:N0}" : IsWhole(rounded * 10) ? "{0:N1}" : "{0:N2}";
        return string.Format(culture, format, rounded);
    }

    private static bool IsWhole(double value) => Math.Floor(value) == value;

    private void CreateNameList()
    {
        _names.AddRange(_settings.Names);
        foreach (var x in _settings.Alphabet)
            foreach (var y in _settings.Alphabet)
                _names.Add(x + y);
        Debug($"Format nums list created, '{_names.Count}' chars", _settings.Debug);
    }
}
