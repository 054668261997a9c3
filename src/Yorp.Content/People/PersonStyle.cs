using Engine.Rendering;

namespace Yorp.Content.People;

/// <summary>How one person looks and walks: build, height, colours, clothes and accessories.</summary>
/// <remarks>
/// Picked from a seed, so the same seed always gives the same person and a crowd can be remade exactly. People who
/// share a style share every mesh; people who share a build share nothing but the animator's controller, which
/// every person shares.
/// </remarks>
public sealed record PersonStyle(
    PersonBuild Build,
    float HeightScale,
    Color Skin,
    HairStyle Hair,
    Color HairColor,
    TopKind Top,
    Color TopColor,
    Color JacketColor,
    BottomKind Bottom,
    Color BottomColor,
    Color ShoeColor,
    HatKind Hat,
    Color HatColor,
    bool Glasses,
    BagKind Bag,
    Color BagColor,
    float Pace)
{
    /// <summary>The slowest and fastest walkers against the usual pace.</summary>
    public const float SlowestPace = 0.82f;
    public const float FastestPace = 1.18f;

    /// <summary>The average person in plain clothes, for tests and for a look at the model.</summary>
    public static PersonStyle Plain { get; } = new(
        PersonBuild.Average, 1f, PersonPalette.Skins[1], HairStyle.Short, PersonPalette.Hairs[1], TopKind.TShirt, PersonPalette.Tops[4],
        PersonPalette.Jackets[0], BottomKind.Trousers, PersonPalette.Bottoms[0], PersonPalette.Shoes[0], HatKind.None, PersonPalette.Hats[0],
        false, BagKind.None, PersonPalette.Bags[0], 1f);

    /// <summary>Metres from the soles to the crown.</summary>
    public float Height => PersonShape.Height * HeightScale;

    /// <summary>The value of the animator's speed for this person strolling: slower walkers blend a little towards standing.</summary>
    public float WalkSpeed => PersonAnimator.WalkSpeed * Pace;

    public static PersonStyle Pick(int seed) => Pick(new Random(seed));

    public static PersonStyle Pick(Random random)
    {
        var build = (PersonBuild)random.Next(5);
        var shape = BuildShape.Of(build);
        var height = shape.MinHeight + (float)random.NextDouble() * (shape.MaxHeight - shape.MinHeight);
        var top = Weighted(random, (TopKind.TShirt, 4), (TopKind.LongSleeves, 3), (TopKind.Jacket, 3), (TopKind.Dress, 2));
        var bottom = top == TopKind.Dress ? BottomKind.Skirt : Weighted(random, (BottomKind.Trousers, 6), (BottomKind.Shorts, 2), (BottomKind.Skirt, 2));
        var hair = Weighted(random, (HairStyle.Short, 4), (HairStyle.Long, 2), (HairStyle.Bun, 1), (HairStyle.Bald, 1), (HairStyle.Spiky, 1), (HairStyle.Ponytail, 2));
        var hat = hair is HairStyle.Bun or HairStyle.Spiky ? HatKind.None : Weighted(random, (HatKind.None, 6), (HatKind.Cap, 2), (HatKind.Beanie, 1));
        return new PersonStyle(
            build,
            height,
            One(random, PersonPalette.Skins),
            hair,
            One(random, PersonPalette.Hairs),
            top,
            One(random, PersonPalette.Tops),
            One(random, PersonPalette.Jackets),
            bottom,
            One(random, PersonPalette.Bottoms),
            One(random, PersonPalette.Shoes),
            hat,
            One(random, PersonPalette.Hats),
            random.Next(5) == 0,
            Weighted(random, (BagKind.None, 5), (BagKind.Shoulder, 2), (BagKind.Backpack, 2)),
            One(random, PersonPalette.Bags),
            SlowestPace + (float)random.NextDouble() * (FastestPace - SlowestPace));
    }

    /// <summary>A name that is the same for two people only when they look the same; meshes are shared under it.</summary>
    internal string Key(string part, bool withSkin, bool withTop, bool withBottom, bool withShoes, bool withHead) =>
        string.Join('|',
            part,
            Build,
            withSkin ? Skin.ToString() : "",
            withTop ? $"{Top}{TopColor}{JacketColor}{Bag}{BagColor}" : "",
            withBottom ? $"{Bottom}{BottomColor}" : "",
            withShoes ? ShoeColor.ToString() : "",
            withHead ? $"{Hair}{HairColor}{Hat}{HatColor}{Glasses}" : "");

    private static T One<T>(Random random, T[] choices) => choices[random.Next(choices.Length)];

    private static T Weighted<T>(Random random, params (T Value, int Weight)[] choices)
    {
        var total = 0;
        foreach (var choice in choices)
            total += choice.Weight;
        var roll = random.Next(total);
        foreach (var (value, weight) in choices)
        {
            if (roll < weight)
                return value;
            roll -= weight;
        }
        return choices[^1].Value;
    }
}
