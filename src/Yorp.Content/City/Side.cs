using System.Numerics;

namespace Yorp.Content.City;

/// <summary>A side of a block, and so the street a row of buildings there faces.</summary>
public enum Side
{
    South,
    North,
    West,
    East,
}

/// <summary>The directions that go with each side.</summary>
public static class Sides
{
    /// <summary>The way out of the block through this side: where the fronts look.</summary>
    public static Vector3 Outward(this Side side) => side switch
    {
        Side.South => -Vector3.UnitZ,
        Side.North => Vector3.UnitZ,
        Side.West => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    /// <summary>The turn about y that takes a front looking down -z to look out through this side.</summary>
    public static float Turn(this Side side) => side switch
    {
        Side.South => 0,
        Side.North => MathF.PI,
        Side.West => MathF.PI / 2,
        _ => -MathF.PI / 2,
    };

    /// <summary>Whether a row on this side runs along x (south and north) rather than along z.</summary>
    public static bool RunsAlongX(this Side side) => side is Side.South or Side.North;
}
