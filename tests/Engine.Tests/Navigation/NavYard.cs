using System.Numerics;
using Engine.Navigation;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Navigation;

/// <summary>A small yard to bake: open ground, a house in the middle, a kerbed slab, a planter, a walled courtyard and a loose crate.</summary>
internal static class NavYard
{
    public const float Half = 20f;
    /// <summary>The house: a 4 m square, 6 m tall, on the yard's centre.</summary>
    public static readonly Vector3 House = new(0, 3, 0);
    public const float HouseHalf = 2f;
    /// <summary>A pavement slab a kerb high, east of the house.</summary>
    public static readonly Vector3 Slab = new(12, 0.08f, 0);
    /// <summary>A planter half a metre high: too tall a step.</summary>
    public static readonly Vector3 Planter = new(-12, 0.25f, -12);
    /// <summary>The middle of a courtyard closed on all four sides.</summary>
    public static readonly Vector3 Courtyard = new(-12, 0, 12);
    public static readonly Vector3 Crate = new(0, 0.5f, -12);

    public static void Build()
    {
        Ground(2 * Half + 10);
        StaticBox(House, new Vector3(2 * HouseHalf, 6, 2 * HouseHalf), name: "house");
        StaticBox(Slab, new Vector3(6, 0.16f, 10), name: "slab");
        StaticBox(Planter, new Vector3(3, 0.5f, 3), name: "planter");
        foreach (var (offset, size) in new[]
                 {
                     (new Vector3(0, 1, 3), new Vector3(6.4f, 2, 0.4f)), (new Vector3(0, 1, -3), new Vector3(6.4f, 2, 0.4f)),
                     (new Vector3(3, 1, 0), new Vector3(0.4f, 2, 6.4f)), (new Vector3(-3, 1, 0), new Vector3(0.4f, 2, 6.4f)),
                 })
            StaticBox(Courtyard + offset, size, name: "courtyard wall");
        FallingBox(Crate, 1f, "crate");
    }

    public static NavGrid Bake(World world)
    {
        Build();
        world.Run(1);
        return NavGridBaker.Bake(PhysicsWorld.Of(world), new Vector2(-Half), new Vector2(Half));
    }

    /// <summary>Every walk between consecutive points, sampled every few centimetres, stays on walkable ground.</summary>
    public static void AssertWalkable(NavGrid grid, IReadOnlyList<Vector3> points)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var steps = (int)MathF.Ceiling(Vector3.Distance(points[i - 1], points[i]) / 0.05f);
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector3.Lerp(points[i - 1], points[i], s / (float)Math.Max(1, steps));
                Assert.True(grid.IsWalkable(p), $"segment {i} leaves walkable ground at {p}");
            }
        }
    }
}
