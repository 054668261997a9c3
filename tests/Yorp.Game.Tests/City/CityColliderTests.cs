/*
 * Probes the city's colliders with rays and one moving ball, and compares what they meet with the
 * figures in the city plan. Each test builds its own CityWorld, whose plan says where things
 * should be and whose physics says where they are. The checks go from the ground and the view at
 * the spawn points, through the roofs, to the bounds at the sides and the ceiling.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Content.City;

namespace Yorp.Game.Tests.City;

public class CityColliderTests
{
    private const float EyeHeight = 1.6f;
    /// <summary>Half the widest part of the tower, its clock stage.</summary>
    private const float TowerReach = 4.5f;

    [Fact]
    public void Spawn_points_stand_on_walkable_plaza_ground_and_see_the_tower_top_with_nothing_between()
    {
        using var city = new CityWorld();
        Assert.True(city.Plan.SpawnPoints.Count >= 2);
        foreach (var spawn in city.Plan.SpawnPoints)
        {
            // The ray starts one unit above the spawn point, so a hit 0.9 to 1.1 away puts the
            // ground within 0.1 of it; the normal then limits the slope to about 26 degrees.
            Assert.True(city.Physics.Raycast(spawn.Position + Vector3.UnitY, -Vector3.UnitY, out var ground, 2f));
            Assert.InRange(ground.Distance, 0.9f, 1.1f);
            Assert.True(ground.Normal.Y > 0.9f);

            var eye = spawn.Position + new Vector3(0, EyeHeight, 0);
            Assert.True(city.Ray(eye, city.Plan.TowerTop, out var hit));
            // The first thing the ray meets must be the tower itself: above its foot, higher than any roof.
            var offAxis = (hit.Point - city.Plan.TowerFoot) with { Y = 0 };
            Assert.True(offAxis.Length() < TowerReach && hit.Point.Y > city.Plan.Buildings.Max(b => b.Top),
                $"from {spawn.Position} the view of the tower is blocked at {hit.Point}");
            // Out of view at first: the tower is behind the way the player faces.
            Assert.True(Vector3.Dot(city.Plan.TowerTop - eye, spawn.Forward) < 0);
        }
    }

    [Fact]
    public void Every_roof_is_reachable_from_above_and_a_ray_down_lands_on_it()
    {
        using var city = new CityWorld();
        foreach (var roof in city.Plan.Roofs)
        {
            // One unit below the ceiling, which itself stops rays, so the way down starts inside
            // the bounds.
            var over = roof.Clear.Centre with { Y = CityPlan.Ceiling - 1 };
            Assert.True(city.Physics.Raycast(over, -Vector3.UnitY, out var hit), $"nothing under {roof.Building}");
            Assert.True(MathF.Abs(hit.Point.Y - roof.Height) < 0.05f, $"{roof.Building}: landed at {hit.Point.Y}, the roof is at {roof.Height}");
            foreach (var spot in roof.AirConditioners)
            {
                Assert.True(city.Physics.Raycast(spot with { Y = CityPlan.Ceiling - 1 }, -Vector3.UnitY, out var under));
                Assert.True(MathF.Abs(under.Point.Y - roof.Height) < 0.05f, $"{roof.Building}: an air conditioner's spot is not on the roof");
            }
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(60f)]
    public void The_bounds_stop_rays_and_bodies_leaving_the_city(float height)
    {
        using var city = new CityWorld();
        var half = CityPlan.HalfSide;
        // Along the streets' centre lines the way out is open road, so only the bounds can stop a ray there.
        var road = CityPlan.StreetLine(1);
        foreach (var (from, outward) in new[]
                 {
                     (new Vector3(road, height, 0), Vector3.UnitZ), (new Vector3(road, height, 0), -Vector3.UnitZ),
                     (new Vector3(0, height, road), Vector3.UnitX), (new Vector3(0, height, road), -Vector3.UnitX),
                 })
        {
            Assert.True(city.Physics.Raycast(from, outward, out var hit, 1000f));
            // How far out the hit lies along the outward direction, so one range serves all four
            // sides: at most 40 short of the city's edge and 0.1 past it.
            var reach = MathF.Abs(Vector3.Dot(hit.Point, outward));
            Assert.InRange(reach, half - 40f, half + 0.1f);
        }
        Assert.True(city.Physics.Raycast(new Vector3(road, height, road), Vector3.UnitY, out var ceiling, 1000f));
        Assert.InRange(ceiling.Point.Y, CityPlan.Ceiling - 0.1f, CityPlan.Ceiling + 0.1f);

        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(road, height, 100);
        ball.Add(new SphereCollider(0.5f));
        // Without gravity the ball is not pulled down to the road. At 40 units a second, 120 steps
        // of 1/60 s would carry it 80 units, from z 100 to 180, if nothing stopped it.
        var body = ball.Add(new Rigidbody { UseGravity = false });
        body.Velocity = new Vector3(0, 0, 40);
        for (var i = 0; i < 120; i++)
            city.World.Step(1 / 60.0);
        Assert.True(CityPlan.Bounds.Contains(body.Position) && body.Position.Y < CityPlan.Ceiling, $"the ball got out to {body.Position}");
    }
}
