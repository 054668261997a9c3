using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>Where the player aims: the point under the aim mark, found by a ray from the camera through it.</summary>
/// <remarks>
/// The camera frames the animal in the middle of the screen, so a mark there would sit on the animal, and what it
/// covered would be hidden behind it; the mark stands a little above, over the head. The ray hits what a spit hits:
/// everything solid but the shooter, and posts only within their drawn poles (<see cref="ThinProps"/>). What lies
/// between the camera and the animal is passed over, since the camera looks through people and props at its back
/// and a spit never starts there.
/// </remarks>
public static class ShotAim
{
    /// <summary>The mark's place as a share of the screen from its lower left: straight up from the middle.</summary>
    public static readonly Vector2 ScreenPoint = new(0.5f, 0.62f);

    /// <summary>Metres past the animal the ray looks. Nothing there, the spit passes through the ray's end and falls
    /// on beyond it: a look at the sky throws far, not at the feet.</summary>
    public const float Range = 35f;

    /// <summary>The ray from the camera through the mark.</summary>
    public static Vector3 Direction(Camera camera)
    {
        var tan = MathF.Tan(float.DegreesToRadians(Math.Clamp(camera.FieldOfView, 1f, 179f)) * 0.5f);
        var local = new Vector3((ScreenPoint.X * 2 - 1) * tan * camera.Aspect, (ScreenPoint.Y * 2 - 1) * tan, 1f);
        return Vector3.Normalize(Vector3.Transform(local, camera.Transform.Rotation));
    }

    /// <summary>The point under the mark, for a spit leaving <paramref name="mouth"/>; nothing under
    /// <paramref name="shooter"/> counts.</summary>
    /// <param name="hits">Room for the ray's hits: the shooter's own colliders and a few things along the way.</param>
    public static Vector3 Target(PhysicsWorld physics, Camera camera, Vector3 mouth, SceneObject shooter, Span<RaycastHit> hits)
    {
        var eye = camera.Transform.Position;
        var direction = Direction(camera);
        var behind = Math.Max(Vector3.Dot(mouth - eye, direction), 0f);
        var reach = behind + Range;
        var count = physics.RaycastAll(eye, direction, hits, reach);
        for (var i = 0; i < count; i++)
            if (hits[i].Distance > behind && hits[i].Collider.Owner.Root != shooter && !ThinProps.Grazes(hits[i], eye, direction))
                return hits[i].Point;
        return eye + direction * reach;
    }
}
