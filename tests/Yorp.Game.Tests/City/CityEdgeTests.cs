using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Quarn.PedestrianSystem;
using Xunit.Abstractions;
using Yorp.Content.City;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.City;

public class CityEdgeTests(ITestOutputHelper output)
{
    /// <summary>What the camera can be inside or see through: everything but the unseen walls and the animal itself.</summary>
    private const int SeenBy = ~((1 << InvisibleBorders.Layer) | (1 << PedestrianLayers.Player));

    private const float CruiseHeight = 40f;

    [Theory]
    [InlineData(Side.North)]
    [InlineData(Side.East)]
    [InlineData(Side.South)]
    [InlineData(Side.West)]
    public void At_each_edge_flight_is_held_inside_the_hedge_with_the_camera_clear_and_on_foot_the_hedge_stops_it(Side side)
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        var outward = side.Outward();
        // Out along the street one block east or north of the plaza's, clear of the tower.
        var street = new Vector3(MathF.Abs(outward.Z), 0, MathF.Abs(outward.X)) * CityPlan.StreetLine(3);
        var beyond = street + outward * (CityPlan.HalfSide + 30);
        var hedge = CityPlan.HalfSide - CityBounds.HedgeThickness;
        var radius = play.Animal.Shape.Radius;
        float Reach() => Vector3.Dot(pilot.Position, outward);
        var furthest = float.MinValue;
        pilot.Frame += () => furthest = MathF.Max(furthest, Reach());
        Key[] Climb() => pilot.Position.Y < CruiseHeight ? [Key.R] : [];

        pilot.TapAlone(Key.F);
        Assert.True(pilot.Toward(street, 3f, 20, extra: Climb), $"did not reach the street, at {pilot.Position}");
        Assert.False(pilot.Toward(beyond, 1f, 25, extra: Climb), "flew out of the city");
        Assert.True(pilot.Animal.IsFlying && pilot.Position.Y > CruiseHeight - 5, $"{pilot.Animal.State} at {pilot.Position}");
        Assert.InRange(Reach(), hedge - CityBounds.HoldRoom - 1f, hedge - CityBounds.HoldRoom + 0.1f);
        Assert.True(pilot.Animal.Velocity.Length() < 1f, $"still pressing out at {pilot.Animal.Velocity}");

        // Turned to look back in, the camera hangs out over the meadow at its full distance.
        LookBackIn(pilot, outward);
        Assert.True(pilot.Toward(pilot.Position - outward * 15, 1f, 4), $"stuck at the edge at {pilot.Position}");

        // Down beside the hedge, then on foot into it and a jump at it.
        pilot.Toward(beyond, 1f, 5);
        for (var t = 0.0; t < 15 && !pilot.Animal.IsGrounded; t += 1 / 60.0)
            pilot.StepHolding(Key.W, Key.C);
        Assert.True(pilot.Animal.IsGrounded, $"still in the air at {pilot.Position}");
        Assert.False(pilot.Toward(beyond, 1f, 3));
        Assert.InRange(Reach(), hedge - radius - 0.5f, hedge - radius + 0.02f);
        LookBackIn(pilot, outward);
        pilot.Face(beyond);
        pilot.Toward(beyond, 1f, 2, extra: () => [Key.Space]);
        pilot.Idle(1.5);

        Assert.True(pilot.Animal.IsGrounded && pilot.Position.Y < 0.5f, $"on the hedge at {pilot.Position}");
        Assert.True(furthest <= hedge - radius + 0.02f, $"reached {furthest} m out, into the hedge from {hedge} m");
        Assert.Empty(play.Boot.Problems);
    }

    /// <summary>Turns the view to look back into the city and checks the camera: outside every collider, the hedge
    /// included, well clear of the animal and with its head in sight, over the hedge or in front of it.</summary>
    private void LookBackIn(Pilot pilot, Vector3 outward)
    {
        pilot.Face(pilot.Position - outward * 50);
        pilot.Idle(1.5);
        var play = pilot.Play;
        var physics = PhysicsWorld.Of(play.World);
        var at = play.Camera.Transform.Position;
        var animal = pilot.Animal;
        var head = animal.InterpolatedPosition + new Vector3(0, animal.Shape.Height - animal.Shape.Radius, 0);
        var inside = new Collider[4];
        var count = physics.OverlapSphere(at, 0.1f, inside, SeenBy);
        Assert.True(count == 0, $"the camera at {at} is inside {(count > 0 ? inside[0].Owner.Name : "")}");
        var away = Vector3.Distance(at, head);
        Assert.True(away > 1.5f, $"the camera came in to {away} m from the head, at {at}");
        var hits = new RaycastHit[1];
        Assert.True(physics.RaycastAll(at, head - at, hits, away, SeenBy) == 0, $"the head is hidden from {at} by {hits[0].Collider?.Owner.Name}");
        Assert.True(play.Camera.Transform.Forward.Y > -0.8f, $"the camera looks down along {play.Camera.Transform.Forward}");
        output.WriteLine($"{outward}: {away} from the head, forward {play.Camera.Transform.Forward}");
    }
}
