using System.Numerics;
using Engine.Physics;

namespace Quarn.PedestrianSystem;

/// <summary>Angles about the vertical axis, in degrees, for turning pedestrians.</summary>
public static class Steering
{
    /// <summary>The turn from <paramref name="forward"/> to <paramref name="direction"/> seen from above, in -180..180; positive turns right.</summary>
    public static float SignedYaw(Vector3 forward, Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f)
            return 0f;
        return Wrap(YawOf(direction) - YawOf(forward));
    }

    /// <summary>The heading of <paramref name="direction"/>: 0 along +z, 90 along +x.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    public static Quaternion Heading(float yawDegrees) => Quaternion.CreateFromYawPitchRoll(yawDegrees * (MathF.PI / 180f), 0, 0);

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees < -180f)
            degrees += 360f;
        return degrees;
    }

    /// <summary>Where a collider's shape sits in the world: its object's place is not it when one object carries many shapes, as a block of the city does.</summary>
    public static Vector3 CentreOf(Collider collider) => Vector3.Transform(collider.Center, collider.Transform.LocalToWorld);

    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
