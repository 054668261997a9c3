namespace Zarvo.Services.Numbers;

/// <summary>Settings of the numbers service: the first suffixes, then the letters of the two-letter ones.</summary>
public sealed class NumbersSettings : IZarvoSettings
{
    public bool Debug;
    public string[] Names = ["", "K", "M", "B", "T"];

    public string[] Alphabet =
    [
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    ];
}
