using System.Numerics;
using Engine;
using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Services.Randomize;

/// <summary>The framework's random values, each written to the debug log with the range it came from.</summary>
/// <remarks>
/// Every draw comes from the current world's seedable source, so that a game started with a seed repeats itself;
/// outside a world an unseeded source of its own is used. Lines are only built when the debug flag is on, because
/// draws may sit in a frame's hot loop.
/// </remarks>
public class RandomService : ServiceBase, IRandomService
{
    private readonly string _sourceSettings = "Zarvo/RandomSettings";
    private readonly RandomSettings _settings;
    private readonly RandomSource? _fixed;
    private RandomSource? _ownSource;

    /// <param name="random">A source to draw from instead of the world's.</param>
    public RandomService(RandomSource? random = null)
    {
        _settings = _sourceSettings.LoadResources<RandomSettings>() ?? new RandomSettings();
        _fixed = random;
    }

    private RandomSource Source => _fixed ?? World.Current?.Random ?? (_ownSource ??= new RandomSource(System.Random.Shared.Next()));

    public int GetRange(int min, int max)
    {
        var result = Source.Range(min, max);
        if (_settings.Debug)
            Debug($"Random result '{result}', range '{min}, {max}'", true);
        return result;
    }

    public float GetRange(float min, float max)
    {
        var result = Draw(min, max);
        if (_settings.Debug)
            Debug($"Random result '{result}', range '{min}, {max}'", true);
        return result;
    }

    public double GetRange(double min, double max)
    {
        var result = (max - min) * Source.NextDouble() + min;
        if (_settings.Debug)
            Debug($"Random result '{result}', range '{min}, {max}'", true);
        return result;
    }

    public float GetRange(Vector2 range) => GetRange(range.X, range.Y);

    public int GetRangeWithStrict(int min, int max)
    {
        var result = Strict(min, max);
        if (_settings.Debug)
            Debug($"Random result '{result}', strict range '{min}, {max}'", true);
        return result;
    }

    public bool GetBool()
    {
        var result = GetRangeWithStrict(0, 1).ToBoolByInt();
        if (_settings.Debug)
            Debug($"Random result '{result}', strict range 'TRUE, FALSE'", true);
        return result;
    }

    public bool GetBoolWithStrictByValue(int value, int min, int max) => ByValue(value, min, max);

    public bool GetBoolWithStrictByValue(float value, int min, int max) => ByValue(value, min, max);

    public bool GetBoolWithStrictByValue(double value, int min, int max) => ByValue(value, min, max);

    public float GetAngle(float min, float max) => GetRange(min, max);

    public Vector2 GetInsideUnitCircle(float radius)
    {
        var unit = Source.InsideUnitCircle();
        var result = unit * radius;
        if (_settings.Debug)
            Debug($"Random result '{result}', inside unit circle '{unit}', radius '{radius}'", true);
        return result;
    }

    public Vector3 GetInsideUnitSphere(float radius)
    {
        var unit = InsideUnitSphere();
        var result = unit * radius;
        if (_settings.Debug)
            Debug($"Random result '{result}', inside unit sphere '{unit}', radius '{radius}'", true);
        return result;
    }

    public string GetUid() => Logged(NewUid());

    public string GetUidWithPrefix(string prefix) => Logged(prefix + NewUid());

    public string GetName(int lengthName) => Logged(Name(string.Empty, lengthName));

    public string GetNameWithPrefix(string prefix, int lengthName) => Logged(Name(prefix, lengthName));

    public string GetNicknameFromList()
    {
        var nicknames = _settings.Nicknames;
        if (nicknames.Length == 0)
        {
            Error("No nicknames to draw from: fill 'Nicknames' in '" + _sourceSettings + "'", true);
            return string.Empty;
        }
        return Logged(nicknames[GetRange(0, nicknames.Length)]);
    }

    // The difference is taken in single precision and scaled in double, as the float ranges always have been.
    private float Draw(float min, float max) => min + (float)(Source.NextDouble() * (max - min));

    // max + 1 would wrap at the top of the ints, so the range is shifted down by one there instead.
    private int Strict(int min, int max) =>
        max < int.MaxValue ? Source.Range(min, max + 1)
        : min > int.MinValue ? Source.Range(min - 1, max) + 1
        : (int)(uint)(Source.NextDouble() * 4294967296.0);

    private bool ByValue<TValue>(TValue value, int min, int max) where TValue : INumber<TValue>
    {
        var draw = GetRangeWithStrict(min, max);
        var result = value >= TValue.CreateChecked(draw);
        if (_settings.Debug)
            Debug($"Random result '{result}', random <= value '{draw} <= {value}'", true);
        return result;
    }

    private Vector3 InsideUnitSphere()
    {
        // Drawn in the cube and kept only inside the ball, so that no direction is favoured.
        Vector3 point;
        do
            point = new Vector3(Coordinate(), Coordinate(), Coordinate());
        while (point.LengthSquared() > 1);
        return point;
    }

    private float Coordinate() => (float)(Source.NextDouble() * 2 - 1);

    /// <summary>Sixteen drawn bytes with the version and variant bits of a random UUID.</summary>
    private string NewUid()
    {
        Span<byte> bytes = stackalloc byte[16];
        foreach (ref var b in bytes)
            b = (byte)Source.Range(0, 256);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true).ToString("D");
    }

    private string Name(string prefix, int length)
    {
        var chars = _settings.Chars;
        if (length > 0 && chars.Length == 0)
        {
            Error("No characters to draw a name from: fill 'Chars' in '" + _sourceSettings + "'", true);
            return prefix;
        }
        var name = new System.Text.StringBuilder(prefix, prefix.Length + Math.Max(0, length));
        for (var i = 0; i < length; i++)
            name.Append(chars[GetRange(0, chars.Length)]);
        return name.ToString();
    }

    private string Logged(string result)
    {
        if (_settings.Debug)
            Debug("Random result '" + result + "'", true);
        return result;
    }
}
