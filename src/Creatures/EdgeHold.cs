using System.Numerics;

namespace Creatures;

/// <summary>The stretch of ground the animal is held over while off the ground: nearing a side, its speed outward
/// fades, so flight eases to a stop at the side and slides along it, and one carried past is drawn gently back.</summary>
/// <remarks>A wall would stop flight dead and pull the camera in behind it; the hold never lets the animal reach the
/// wall, and takes away only the speed outward, so the stick keeps steering along the side and back in.</remarks>
public sealed class EdgeHold(Vector2 min, Vector2 max)
{
    /// <summary>Metres a second outward allowed for each metre still inside: at cruising speed the slowing starts
    /// some ten metres short of the side and the animal comes to rest there without a jolt.</summary>
    private const float Stiffness = 1.2f;

    /// <summary>The fastest an animal past a side, thrown by a blast or taking off there, is drawn back in.</summary>
    private const float MaxReturn = 4f;

    /// <summary>The velocity with as much of its outward part taken away as the feet's place calls for.</summary>
    public Vector3 Limit(Vector3 feet, Vector3 velocity) =>
        velocity with { X = Along(feet.X, velocity.X, min.X, max.X), Z = Along(feet.Z, velocity.Z, min.Y, max.Y) };

    private static float Along(float at, float speed, float low, float high)
    {
        var up = Math.Max((high - at) * Stiffness, -MaxReturn);
        var down = Math.Min((low - at) * Stiffness, MaxReturn);
        return Math.Clamp(speed, down, up);
    }
}
