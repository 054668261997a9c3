using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>One building in a row: how many storeys, how wide and deep, its paint, its roof and its ground floor.</summary>
/// <remarks>Described front-first: the front looks onto the street of the row's side, and a shop front has an awning.</remarks>
public sealed record Building : Lot
{
    public const float GroundStorey = 3.6f;
    public const float Storey = 3.2f;
    public const int MinStoreys = 1;
    public const int MaxStoreys = 8;

    public int StoreyCount { get; init; } = 3;

    /// <summary>A kiosk or shed is given a height in metres instead of storeys, and has no windows.</summary>
    public float? FixedHeight { get; init; }

    public float Depth { get; init; } = 14;

    /// <summary>Open ground left between the pavement and the front.</summary>
    public float FrontYard { get; init; }

    public Color Paint { get; init; } = Palette.Cream;

    public Roof RoofKind { get; init; } = City.Roof.Parapet;

    public bool ShopFront { get; init; } = true;

    public Color AwningStripe { get; init; } = Palette.Coral;

    /// <summary>A name the city plan can be asked for, such as a quest's roof.</summary>
    public string? Name { get; init; }

    /// <summary>How many air conditioners the roof holds; by default two on any roof big enough.</summary>
    public int? AirConditionerCount { get; init; }

    public float Height => FixedHeight ?? GroundStorey + Storey * (StoreyCount - 1);

    public bool IsShed => FixedHeight is not null;

    public static Building Storeys(int count) => new() { StoreyCount = Math.Clamp(count, MinStoreys, MaxStoreys), Width = 12 };

    /// <summary>A low box of a building, a kiosk or a garage: a door, a cornice, a flat top to jump onto.</summary>
    public static Building Shed(float height) => new()
    {
        FixedHeight = height,
        Width = 3,
        Depth = 3,
        ShopFront = false,
        RoofKind = City.Roof.Flat,
    };

    public Building Wide(float width) => this with { Width = width };

    public Building Deep(float depth) => this with { Depth = depth };

    public Building Colour(Color paint) => this with { Paint = paint };

    public Building Roof(Roof roof) => this with { RoofKind = roof };

    public Building Awning(Color stripe) => this with { AwningStripe = stripe, ShopFront = true };

    /// <summary>Doors and windows on the ground floor instead of a shop.</summary>
    public Building Houses() => this with { ShopFront = false };

    public Building Named(string name) => this with { Name = name };

    public Building AirConditioners(int count) => this with { AirConditionerCount = count };
}
