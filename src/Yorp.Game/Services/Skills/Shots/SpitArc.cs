using System.Numerics;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>The launch that carries a spit through a chosen point: the flatter of the two arcs its speed allows.</summary>
/// <remarks>
/// One speed for every spit keeps the arcs alike, so a player learns how they fly: near points are reached almost
/// straight, far ones with a rising lob. A point out of reach gets the throw that comes nearest to it.
/// </remarks>
public static class SpitArc
{
    /// <summary>The velocity to leave <paramref name="from"/> at <paramref name="speed"/> and pass through
    /// <paramref name="to"/> under <paramref name="gravity"/> (metres a second squared, downward).</summary>
    /// <param name="step">The seconds of each step the shot is moved by: a step adds its fall to the speed before it
    /// moves, which lowers the path by half a step's fall a second, so the launch is raised by as much.</param>
    public static Vector3 Velocity(Vector3 from, Vector3 to, float speed, float gravity, float step)
    {
        var gap = to - from;
        var across = MathF.Sqrt(gap.X * gap.X + gap.Z * gap.Z);
        Vector3 launch;
        if (across < 1e-3f)
            launch = gap.LengthSquared() > 1e-6f ? Vector3.Normalize(gap) * speed : Vector3.Zero;
        else
            launch = Along(new Vector3(gap.X / across, 0, gap.Z / across), Elevation(across, gap.Y, speed, gravity), speed);
        return launch + new Vector3(0, gravity * step * 0.5f, 0);
    }

    /// <summary>Radians above level of the lower arc through a point <paramref name="across"/> away and
    /// <paramref name="up"/> higher; out of reach, the angle that throws farthest toward it.</summary>
    private static float Elevation(float across, float up, float speed, float gravity)
    {
        if (gravity <= 0)
            return MathF.Atan2(up, across);
        var v2 = speed * speed;
        var room = v2 * v2 - gravity * (gravity * across * across + 2 * up * v2);
        return room >= 0
            ? MathF.Atan((v2 - MathF.Sqrt(room)) / (gravity * across))
            : MathF.PI / 4 + MathF.Atan2(up, across) / 2;
    }

    private static Vector3 Along(Vector3 heading, float elevation, float speed) =>
        (heading * MathF.Cos(elevation) + Vector3.UnitY * MathF.Sin(elevation)) * speed;
}
