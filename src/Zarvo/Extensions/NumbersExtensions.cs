using System.Globalization;
using Zarvo.Services.Numbers;

namespace Zarvo.Extensions;

/// <summary>Percentages, rounding, and short number texts through the current container.</summary>
public static class NumbersExtensions
{
    private const int MaxDigits = 15;

    /// <summary>A multiplier: 20 gives 1.2.</summary>
    public static double GetPercentage(this double percentage) => percentage / 100 + 1;

    /// <summary>A fraction: 20 gives 0.2.</summary>
    public static double GetPercentageOfNumber(this double percentage) => percentage / 100;

    /// <summary>Rounded to <paramref name="digits"/> decimals (held to 0..15), ties to the even digit.</summary>
    /// <remarks>
    /// Scaled, rounded whole and scaled back, so 5.125 goes to 5.12. A number too large to scale has no
    /// decimals left to round and comes back as it is.
    /// </remarks>
    public static double ToRound(this double num, int digits)
    {
        var scale = Math.Pow(10, Math.Clamp(digits, 0, MaxDigits));
        var scaled = num * scale;
        return double.IsFinite(scaled) ? Math.Round(scaled, MidpointRounding.ToEven) / scale : num;
    }

    public static string ToNumsFormat(this int num) => GetFormat(num);

    public static string ToNumsFormat(this double num) => GetFormat(num);

    /// <summary>The numbers service's text; without the service, after its error line, the plain number.</summary>
    public static string GetFormat(this double num) =>
        ContainerLookup.Get<INumbersService>()?.GetFormat(num) ?? num.ToString(CultureInfo.CurrentCulture);
}
