namespace Yorp.Content.Cars;

/// <summary>The proportions of one kind of car, in metres, its nose along +z.</summary>
/// <param name="Length">Bumper to bumper, bumpers included.</param>
/// <param name="CabinFront">Where the windscreen meets the bonnet, from the centre.</param>
/// <param name="CabinBack">Where the rear window meets the boot, or the tail of a hatchback.</param>
/// <param name="RoofFront">Where the roof starts, above the windscreen.</param>
/// <param name="RoofBack">Where the roof ends, above the rear window.</param>
internal readonly record struct CarShape(string Name, float Length, float CabinFront, float CabinBack, float RoofFront, float RoofBack)
{
    public const float Width = 1.76f;
    public const float WheelRadius = 0.33f;

    /// <summary>Height of the body's top edge, where the cabin sits.</summary>
    public const float BeltLine = 0.98f;
    public const float CabinHeight = 0.56f;

    /// <summary>A short car whose roof runs nearly to its tail.</summary>
    public static readonly CarShape Hatchback = new("Hatchback", 3.7f, 0.55f, -1.7f, 0.05f, -1.45f);

    /// <summary>A longer car with a boot behind its cabin.</summary>
    public static readonly CarShape Sedan = new("Sedan", 4.3f, 0.75f, -1.15f, 0.2f, -0.75f);

    public static readonly CarShape[] All = [Hatchback, Sedan];

    public float HalfLength => Length / 2;

    public float Top => BeltLine + CabinHeight;

    /// <summary>Front and rear axle positions along z.</summary>
    public float FrontAxle => HalfLength - 0.8f;

    public float RearAxle => -HalfLength + 0.75f;
}
