namespace Yorp.Content.People;

/// <summary>The paths of a person's parts under its root, as clips and the game find them.</summary>
/// <remarks>
/// Everything hangs from the hips, so that one move of the hips carries the whole body down into a crouch or onto
/// the ground. The figure above the hips is what the build scales to a person's height; it is never animated.
/// </remarks>
public static class PersonParts
{
    public const string Figure = "Figure";
    public const string Hips = "Figure/Hips";
    public const string Torso = "Figure/Hips/Torso";
    public const string Head = "Figure/Hips/Torso/Head";
    public const string ArmL = "Figure/Hips/Torso/ArmL";
    public const string ArmR = "Figure/Hips/Torso/ArmR";
    public const string ForearmL = "Figure/Hips/Torso/ArmL/ForearmL";
    public const string ForearmR = "Figure/Hips/Torso/ArmR/ForearmR";
    public const string LegL = "Figure/Hips/LegL";
    public const string LegR = "Figure/Hips/LegR";
    public const string ShinL = "Figure/Hips/LegL/ShinL";
    public const string ShinR = "Figure/Hips/LegR/ShinR";
    public const string FootL = "Figure/Hips/LegL/ShinL/FootL";
    public const string FootR = "Figure/Hips/LegR/ShinR/FootR";

    /// <summary>Every part that draws a mesh, for whoever must check that the model has them all.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Hips, Torso, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR, FootL, FootR,
    ];
}
