using System.Numerics;

namespace Engine.Physics;

/// <summary>Moves a capsule through the colliders by sweeps: it never passes through, slides along what it meets,
/// steps up kerbs and finds the ground under it.</summary>
/// <remarks>
/// Sweeps are continuous, so speed cannot carry the capsule through a thin wall. The capsule keeps a skin of
/// space from every surface so that the next sweep starts clear of it and nothing sticks. The move is made in
/// three legs: up by the step height, across, then down again; the step is kept only when it lands on walkable
/// ground and goes further than the plain slide.
/// </remarks>
public static class CharacterSweep
{
    /// <summary>Space kept between the capsule and any surface.</summary>
    private const float SkinWidth = 0.01f;

    /// <summary>Slides per leg: a corner takes two, a crease three.</summary>
    private const int MaxSlides = 4;

    /// <summary>How far below the feet ground is still looked for.</summary>
    private const float GroundProbe = 0.05f;

    /// <summary>Moves shorter than this are not swept.</summary>
    private const float MinMove = 1e-5f;

    public static CharacterMove MoveAndSlide(PhysicsWorld physics, CharacterCapsule capsule, Vector3 displacement,
        int layerMask = PhysicsWorld.AllLayers, Rigidbody? ignore = null)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var walkable = MathF.Cos(capsule.SlopeLimit * MathF.PI / 180f);
        var start = capsule.Position;
        var across = new Vector3(displacement.X, 0, displacement.Z);
        var vertical = new Vector3(0, displacement.Y, 0);

        var plain = Slide(physics, capsule, start, across, layerMask, ignore, walkable, out var hitWall, out _);
        var position = plain;
        var steppedUp = false;
        if (hitWall && capsule.MaxStepHeight > 0)
        {
            var raised = Slide(physics, capsule, start, new Vector3(0, capsule.MaxStepHeight, 0), layerMask, ignore, walkable, out _, out _);
            var lift = raised.Y - start.Y;
            var moved = Slide(physics, capsule, raised, across, layerMask, ignore, walkable, out _, out _);
            if (Cast(physics, capsule, moved, -Vector3.UnitY, lift + GroundProbe, layerMask, ignore, out var land) &&
                land.Normal.Y >= walkable && Horizontal(moved - start) > Horizontal(plain - start) + MinMove)
            {
                position = moved - new Vector3(0, Math.Max(land.Distance - SkinWidth, 0), 0);
                steppedUp = position.Y > start.Y + MinMove;
                hitWall = false;
            }
        }

        position = Slide(physics, capsule, position, vertical, layerMask, ignore, walkable, out _, out var hitCeiling);
        hitCeiling &= displacement.Y > 0;

        var grounded = false;
        var groundNormal = Vector3.UnitY;
        if (displacement.Y <= MinMove &&
            Cast(physics, capsule, position, -Vector3.UnitY, GroundProbe + SkinWidth, layerMask, ignore, out var ground) &&
            ground.Normal.Y >= walkable)
        {
            grounded = true;
            groundNormal = ground.Normal;
        }
        return new CharacterMove(position, grounded, groundNormal, hitWall, hitCeiling, steppedUp);
    }

    /// <summary>Sweeps along the move, stops a skin short of what it meets and slides the rest along it.</summary>
    private static Vector3 Slide(PhysicsWorld physics, CharacterCapsule capsule, Vector3 from, Vector3 move, int mask,
        Rigidbody? ignore, float walkable, out bool hitWall, out bool hitCeiling)
    {
        hitWall = false;
        hitCeiling = false;
        var position = from;
        var remaining = move;
        var firstPlane = Vector3.Zero;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < MinMove)
                break;
            var dir = remaining / length;
            if (!Cast(physics, capsule, position, dir, length + SkinWidth, mask, ignore, out var hit))
            {
                position += remaining;
                break;
            }
            var travel = Math.Max(hit.Distance - SkinWidth, 0f);
            position += dir * travel;
            remaining = dir * (length - travel);
            var n = hit.Normal;
            if (n.Y < -0.5f)
                hitCeiling = true;
            else if (n.Y < walkable)
                hitWall = true;
            // A wall seen from walking across never lifts the capsule; steps do that.
            if (move.Y == 0 && n.Y < walkable)
            {
                n.Y = 0;
                n = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : hit.Normal;
            }
            remaining -= n * Vector3.Dot(remaining, n);
            if (i == 0)
            {
                firstPlane = n;
            }
            else if (Vector3.Dot(remaining, firstPlane) < 0)
            {
                // In a crease between two planes, slide along their common line only.
                var crease = Vector3.Cross(firstPlane, n);
                remaining = crease.LengthSquared() > 1e-8f
                    ? Vector3.Normalize(crease) * Vector3.Dot(remaining, Vector3.Normalize(crease))
                    : Vector3.Zero;
            }
        }
        return position;
    }

    private static bool Cast(PhysicsWorld physics, CharacterCapsule capsule, Vector3 centre, Vector3 dir, float distance, int mask,
        Rigidbody? ignore, out RaycastHit hit) =>
        physics.CapsuleCast(capsule.Bottom(centre), capsule.Top(centre), capsule.Radius, dir, out hit, distance, mask,
            hitTriggers: false, ignore, null);

    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
