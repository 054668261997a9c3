/*
 * Checks the quick overlap test for spheres and capsules against Jitter2's general convex search
 * on random pairs. Place puts each random description on its own body in a fresh world, both tests
 * then judge the same two shapes, and Gap measures the distance between the surfaces a third way,
 * to excuse a disagreement only close to touching. A second test pins which shapes the quick test
 * declines.
 */
using System.Numerics;
using CsCheck;
using Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Engine.Tests.Physics;

public class RoundOverlapTests
{
    private static readonly Gen<Vector3> Offset = Gen.Select(Gen.Float[-1.5f, 1.5f], Gen.Float[-1.5f, 1.5f], Gen.Float[-1.5f, 1.5f], (x, y, z) => new Vector3(x, y, z));

    /// <summary>
    /// The angles run slightly past pi (about 3.142) both ways, so the whole circle is covered
    /// about each axis.
    /// </summary>
    private static readonly Gen<Quaternion> Turn = Gen.Select(Gen.Float[-3.2f, 3.2f], Gen.Float[-3.2f, 3.2f], Gen.Float[-3.2f, 3.2f], Quaternion.CreateFromYawPitchRoll);

    /// <summary>A sphere or a capsule, turned and moved on a body that is turned and moved too.</summary>
    private static readonly Gen<(bool Capsule, float Radius, float Length, Vector3 Offset, Quaternion Turn, Vector3 At, Quaternion BodyTurn)> Round =
        Gen.Select(Gen.Bool, Gen.Float[0.1f, 1.5f], Gen.Float[0f, 2f], Offset, Turn, Offset, Turn);

    [Fact]
    public void Spheres_and_capsules_overlap_exactly_when_the_general_convex_search_says_so()
    {
        Gen.Select(Round, Round).Sample(pair =>
        {
            var (a, b) = pair;
            if (a.Capsule && b.Capsule)
                return true; // left to the general search
            var world = new JWorld();
            var sa = Place(world, a);
            var sb = Place(world, b);
            // The return value says whether the pair was handled at all; the verdict on overlap
            // comes out in round.
            Assert.True(RoundOverlap.TryTest(sa, sb, out var round));
            ref var da = ref sa.RigidBody.Data;
            ref var db = ref sb.RigidBody.Data;
            var general = NarrowPhase.Overlap(sa, sb, da.Orientation, db.Orientation, da.Position, db.Position);
            // Right at touching the two may round differently; anywhere else they must agree.
            return round == general || Math.Abs(Gap(a, b)) < 1e-3f;
        }, iter: 3000);
    }

    [Fact]
    public void Boxes_are_left_to_the_general_search()
    {
        var world = new JWorld();
        var body = world.CreateRigidBody();
        var box = new ColliderShape(new BoxCollider(Vector3.One), null, new BoxShape(1f), Vector3.Zero, Quaternion.Identity);
        var sphere = new ColliderShape(new SphereCollider(1f), null, new SphereShape(1f), Vector3.Zero, Quaternion.Identity);
        body.AddShape(box);
        body.AddShape(sphere);
        // Both orders are tried, because a box must be noticed whether it comes first or second.
        Assert.False(RoundOverlap.TryTest(box, sphere, out _));
        Assert.False(RoundOverlap.TryTest(sphere, box, out _));
    }

    private static ColliderShape Place(JWorld world, (bool Capsule, float Radius, float Length, Vector3 Offset, Quaternion Turn, Vector3 At, Quaternion BodyTurn) r)
    {
        var body = world.CreateRigidBody();
        body.Position = r.At;
        body.Orientation = r.BodyTurn;
        RigidBodyShape inner = r.Capsule ? new CapsuleShape(r.Radius, r.Length) : new SphereShape(r.Radius);
        // A capsule gets a SphereCollider too, so only the inner shape tells the two kinds apart.
        var shape = new ColliderShape(new SphereCollider(r.Radius), null, inner, r.Offset, r.Turn);
        body.AddShape(shape);
        return shape;
    }

    /// <summary>How far apart the two surfaces are (negative when they overlap), worked out afresh by sampling the capsule's axis.</summary>
    private static float Gap((bool Capsule, float Radius, float Length, Vector3 Offset, Quaternion Turn, Vector3 At, Quaternion BodyTurn) a,
        (bool Capsule, float Radius, float Length, Vector3 Offset, Quaternion Turn, Vector3 At, Quaternion BodyTurn) b)
    {
        // After the swap a is a sphere, because a pair of two capsules has returned before Gap is
        // reached.
        if (a.Capsule)
            (a, b) = (b, a);
        var centre = a.At + Vector3.Transform(a.Offset, a.BodyTurn);
        var mid = b.At + Vector3.Transform(b.Offset, b.BodyTurn);
        var axis = Vector3.Transform(Vector3.Transform(Vector3.UnitY, b.Turn), b.BodyTurn);
        var half = b.Capsule ? b.Length / 2 : 0f;
        var nearest = float.MaxValue;
        // With a length of at most 2 the samples lie no more than 0.001 apart, so one is within
        // 0.0005 of the closest point and the distance comes out at most that much too large,
        // inside the 1e-3 tolerance. For a sphere half is 0 and the samples all fall on its
        // centre.
        for (var i = 0; i <= 2000; i++)
            nearest = Math.Min(nearest, Vector3.Distance(centre, mid + axis * (-half + 2 * half * i / 2000f)));
        return nearest - a.Radius - b.Radius;
    }
}
