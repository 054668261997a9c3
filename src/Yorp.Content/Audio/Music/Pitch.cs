namespace Yorp.Content.Audio.Music;

/// <summary>Reads note names as they are written on a stave ("C4", "F#5", "Bb3") into note numbers, C4 being middle C.</summary>
internal static class Pitch
{
    // Semitones above C of each letter's natural note.
    private const string Letters = "C D EF G A B";

    public static int Parse(string name)
    {
        var semitone = name.Length >= 2 ? Letters.IndexOf(char.ToUpperInvariant(name[0])) : -1;
        if (semitone < 0 || name[0] == ' ')
            throw new FormatException($"'{name}' is not a note name");
        var at = 1;
        if (name[at] is '#' or 'b')
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), out var octave))
            throw new FormatException($"'{name}' names no octave");
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>Several note names split by spaces: "C5 E5 G5".</summary>
    public static int[] ParseAll(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    /// <summary>The pitch class (0 for C to 11 for B) of a name without octave: "C", "F#", "Bb".</summary>
    public static int ClassOf(string letterAndAccidental) => (Parse(letterAndAccidental + "4") % 12 + 12) % 12;
}
