namespace Yorp.Content.Audio.Music;

/// <summary>A chord as a lead sheet names it ("C", "Am", "G7", "Fmaj7", "Bm7", "Asus4"), and the notes it sounds.</summary>
/// <remarks>
/// Parts that follow the chords name chord tones rather than notes: 1 the root, 3 the third (the fourth of a sus
/// chord), 5 the fifth, 7 the seventh, 8, 10 and 12 the same an octave up; x is the whole chord. The root lies
/// within half an octave of the part's C, so that the harmony moves by small steps instead of climbing.
/// </remarks>
internal sealed class ChordSymbol
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus4", [0, 5, 7]),
        ("sus2", [0, 2, 7]),
        ("7", [0, 4, 7, 10]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    private readonly int _root;
    private readonly int[] _intervals;

    private ChordSymbol(string name, int root, int[] intervals)
    {
        Name = name;
        _root = root;
        _intervals = intervals;
    }

    public string Name { get; }

    public static ChordSymbol Parse(string name)
    {
        var letters = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
        var root = Pitch.ClassOf(name[..letters]);
        var suffix = name[letters..];
        foreach (var (quality, intervals) in Qualities)
            if (suffix == quality)
                return new ChordSymbol(name, root, intervals);
        throw new FormatException($"'{name}' is not a chord this notation knows");
    }

    /// <summary>Every note of the chord, voiced close from its root near C of <paramref name="octave"/>.</summary>
    public int[] Notes(int octave)
    {
        var root = RootNear(octave);
        return [.. _intervals.Select(i => root + i)];
    }

    /// <summary>One chord tone by its degree ("1", "3", "5", "7", "8", "10", "12").</summary>
    public int Degree(string degree, int octave)
    {
        var root = RootNear(octave);
        return degree switch
        {
            "1" => root,
            "3" => root + _intervals[1],
            "5" => root + _intervals[2],
            "7" => root + (_intervals.Length > 3 ? _intervals[3] : 12),
            "8" => root + 12,
            "10" => root + 12 + _intervals[1],
            "12" => root + 12 + _intervals[2],
            _ => throw new FormatException($"'{degree}' is not a chord tone"),
        };
    }

    private int RootNear(int octave)
    {
        var c = 12 * (octave + 1);
        return _root < 6 ? c + _root : c + _root - 12;
    }

    public override string ToString() => Name;
}
