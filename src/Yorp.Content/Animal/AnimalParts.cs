namespace Yorp.Content.Animal;

/// <summary>The paths of the animal's parts under its root, as clips and the game find them.</summary>
public static class AnimalParts
{
    public const string Body = "Body";
    public const string Head = "Body/Head";
    public const string Snout = "Body/Head/Snout";
    public const string EyeL = "Body/Head/EyeL";
    public const string EyeR = "Body/Head/EyeR";
    public const string EarL = "Body/Head/EarL";
    public const string EarR = "Body/Head/EarR";
    public const string Tail = "Body/Tail";
    public const string WingL = "Body/WingL";
    public const string WingR = "Body/WingR";
    public const string WingTipL = "Body/WingL/Outer";
    public const string WingTipR = "Body/WingR/Outer";

    // The legs hang from the root, not the body, so the body can squat and bob while the feet stay on the ground.
    public const string LegL = "LegL";
    public const string LegR = "LegR";

    /// <summary>Where spit leaves: the tip of the snout.</summary>
    public const string Mouth = "Body/Head/Snout/Mouth";

    /// <summary>Where dung drops: under the root of the tail.</summary>
    public const string Rear = "Body/Tail/Rear";

    /// <summary>Where grabbed things hang: under the belly, between the feet.</summary>
    public const string CatchRoot = "Body/CatchRoot";

    /// <summary>Every part and point, for whoever must check that the model has them all.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Body, Head, Snout, EyeL, EyeR, EarL, EarR, Tail, WingL, WingR, WingTipL, WingTipR, LegL, LegR, Mouth, Rear, CatchRoot,
    ];
}
