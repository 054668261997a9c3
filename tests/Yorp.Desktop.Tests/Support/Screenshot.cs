namespace Yorp.Desktop.Tests.Support;

/// <summary>Raw RGB pixels of the whole screen, rows from the top.</summary>
internal sealed class Screenshot(byte[] rgb, int width, int height)
{
    public int Width => width;

    public int Height => height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = 3 * (y * width + x);
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public bool IsComplete => rgb.Length == 3 * width * height;

    /// <summary>How many different colours appear; a blank or one-colour screen has one.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i + 2 < rgb.Length; i += 3)
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels in a box whose every channel is at least <paramref name="floor"/>.</summary>
    public int CountBright(int left, int top, int right, int bottom, byte floor)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (this[x, y] is var (r, g, b) && r >= floor && g >= floor && b >= floor)
                    count++;
        return count;
    }

    /// <summary>How many pixels of the rectangle pass <paramref name="test"/>.</summary>
    public int Count(int left, int top, int right, int bottom, Func<(byte R, byte G, byte B), bool> test)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (test(this[x, y]))
                    count++;
        return count;
    }
}
