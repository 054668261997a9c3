using System.Numerics;
using Engine.Physics;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>Tall, thin solids of the street, such as lamp posts and trunks, that a shot only grazing them passes.</summary>
/// <remarks>
/// Their boxes are wider than the poles drawn in them, so that walking bumps a post a little early rather than
/// into it. A shot aimed just past a pole must not splat on the air beside it, so a shot counts as striking a post
/// only within the drawn pole's width of its middle. The aim and the flight both ask, so they agree on what is hit.
/// </remarks>
public static class ThinProps
{
    /// <summary>Widest a box may be across to count as a post.</summary>
    private const float MaxWidth = 0.5f;

    /// <summary>A post is at least this many times as tall as it is wide.</summary>
    private const float Slender = 3f;

    /// <summary>The share of a post box's width that its pole fills.</summary>
    private const float Pole = 0.6f;

    /// <summary>Whether <paramref name="hit"/>, on a ray from <paramref name="origin"/> along
    /// <paramref name="direction"/>, is on a post's box but wide of its pole.</summary>
    public static bool Grazes(in RaycastHit hit, Vector3 origin, Vector3 direction)
    {
        if (hit.Collider is not BoxCollider box || hit.Rigidbody is not null)
            return false;
        var size = box.Size;
        var width = MathF.Min(size.X, size.Z);
        if (MathF.Max(size.X, size.Z) > MaxWidth || size.Y < width * Slender)
            return false;
        var middle = Vector3.Transform(box.Center, box.Transform.LocalToWorld);
        var from = new Vector2(origin.X - middle.X, origin.Z - middle.Z);
        var along = new Vector2(direction.X, direction.Z);
        // Seen from above, the ray's nearest pass by the post's upright middle line.
        var nearest = along.LengthSquared() < 1e-8f ? from : from - along * (Vector2.Dot(from, along) / along.LengthSquared());
        return nearest.Length() > width * Pole * 0.5f;
    }
}
