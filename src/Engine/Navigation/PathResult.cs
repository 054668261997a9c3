using System.Numerics;

namespace Engine.Navigation;

/// <summary>The answer to a path request: the corner points from start to end, or why there are none.</summary>
/// <param name="Points">From the start, on the ground, to the end; null on failure. The receiver owns the array.</param>
/// <param name="Error">Why no path was found; null on success.</param>
/// <param name="ReachesTarget">False when the path ends at the nearest reachable point instead of the target itself.</param>
public readonly record struct PathResult(IReadOnlyList<Vector3>? Points, string? Error, bool ReachesTarget)
{
    public bool Succeeded => Error is null;

    public static PathResult Failed(string error) => new(null, error, false);
}
