namespace Zarvo.Services.Randomize;

/// <summary>Settings of the random service: the alphabet of random names and the nicknames to draw from.</summary>
public sealed class RandomSettings : IZarvoSettings
{
    private static readonly string[] Adjectives =
        ["Swift", "Lucky", "Brave", "Sneaky", "Fuzzy", "Jolly", "Mighty", "Sleepy", "Wild", "Cosmic"];

    private static readonly string[] Animals =
        ["Fox", "Otter", "Badger", "Raccoon", "Goat", "Llama", "Panda", "Gecko", "Moose", "Walrus"];

    public bool Debug;
    public string Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>A hundred nicknames, each adjective with each animal.</summary>
    public string[] Nicknames = Adjectives.SelectMany(adjective => Animals.Select(animal => adjective + animal)).ToArray();
}
