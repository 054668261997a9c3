using System.Numerics;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.City;

public class CityEdgeTests
{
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
        LookBackIn(pilot, outward, 7f);
        Assert.True(pilot.Toward(pilot.Position - outward * 15, 1f, 4), $"stuck at the edge at {pilot.Position}");

        // Down beside the hedge, then on foot into it and a jump at it.
        pilot.Toward(beyond, 1f, 5);
        for (var t = 0.0; t < 15 && !pilot.Animal.IsGrounded; t += 1 / 60.0)
            pilot.StepHolding(Key.W, Key.C);
        Assert.True(pilot.Animal.IsGrounded, $"still in the air at {pilot.Position}");
        Assert.False(pilot.Toward(beyond, 1f, 3));
        Assert.InRange(Reach(), hedge - radius - 0.5f, hedge - radius + 0.02f);
        LookBackIn(pilot, outward, 4.5f);
        pilot.Face(beyond);
        pilot.Toward(beyond, 1f, 2, extra: () => [Key.Space]);
        pilot.Idle(1.5);

        Assert.True(pilot.Animal.IsGrounded && pilot.Position.Y < 0.5f, $"on the hedge at {pilot.Position}");
        Assert.True(furthest <= hedge - radius + 0.02f, $"reached {furthest} m out, into the hedge from {hedge} m");
        Assert.Empty(play.Boot.Problems);
    }

    /// <summary>Turns the view to look back into the city and checks that the camera stays out at
    /// <paramref name="least"/> metres or more, neither pulled in by the edge nor lifted over the animal.</summary>
    private static void LookBackIn(Pilot pilot, Vector3 outward, float least)
    {
        pilot.Face(pilot.Position - outward * 50);
        pilot.Idle(1.5);
        var camera = pilot.Play.Camera.Transform;
        var distance = Vector3.Distance(camera.Position, pilot.Animal.InterpolatedPosition);
        Assert.True(distance > least && camera.Forward.Y > -0.8f, $"the camera came in to {distance} m, looking along {camera.Forward}");
    }
}
