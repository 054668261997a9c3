/*
 * Prefixes each message with a coloured tag, built once, and passes it to the engine's log, with
 * no flag or logger service between.
 */
using Engine.Platform;

namespace Zarvo.Infrastructure;

/// <summary>Writes lines tagged with the framework's name straight to the engine's log.</summary>
public static class ZarvoLogger
{
    private static readonly string Tag = "[<color=#" + Hex() + ">Zarvo</color>] ";

    public static void Debug(string log) => Log.Info(Tag + log);

    public static void Warning(string log) => Log.Warning(Tag + log);

    public static void Error(string log) => Log.Error(Tag + log);

    private static string Hex()
    {
        var c = ZarvoConstants.LogColor;
        return $"{Channel(c.R):X2}{Channel(c.G):X2}{Channel(c.B):X2}";
    }

    /// <summary>
    /// Clamping first keeps the result within 0..255, so two hex digits suffice: 0.5 gives 127.5,
    /// rounded to 128, written 80.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
