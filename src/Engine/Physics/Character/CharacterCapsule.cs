using System.Numerics;

namespace Engine.Physics;

/// <summary>An upright capsule that moves by sweeps instead of by the solver: where it is and how it may climb.</summary>
/// <param name="Position">The capsule's centre.</param>
/// <param name="Height">End to end, caps included.</param>
/// <param name="MaxStepHeight">The highest kerb or stair it steps onto without jumping.</param>
/// <param name="SlopeLimit">The steepest ground, in degrees, that still counts as ground.</param>
public readonly record struct CharacterCapsule(Vector3 Position, float Radius, float Height, float MaxStepHeight = 0.3f, float SlopeLimit = 45f)
{
    /// <summary>Half the straight part between the caps.</summary>
    internal float HalfSegment => Math.Max(Height * 0.5f - Radius, 0f);

    internal Vector3 Bottom(Vector3 centre) => centre - new Vector3(0, HalfSegment, 0);

    internal Vector3 Top(Vector3 centre) => centre + new Vector3(0, HalfSegment, 0);
}
