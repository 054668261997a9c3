using System.Numerics;
using Creatures;
using Engine.Input;
using Engine.Resources;
using Engine.Scenes;
using Yorp.Content.Cars;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Skills.Shots;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.Skills;

/// <summary>Spit and dung played through the keys at a car parked near the animal on the plaza.</summary>
public class AimTests
{
    /// <summary>A car's one hit from a shot: a third of its health.</summary>
    private const float OneHit = CarTemplates.Health * 2 / 3;

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(45f, 10f)]
    [InlineData(-120f, 10f)]
    [InlineData(160f, 10f)]
    [InlineData(25f, 4f)]
    [InlineData(-10f, 22f)]
    [InlineData(-20f, 30f)]
    public void The_first_spit_hits_a_parked_car_under_the_aim_mark(float bearing, float distance)
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        var car = Park(play, bearing, distance, broadside: false);

        Assert.True(pilot.AimAt(Middle(car)), $"the mark never came onto the car: {pilot.MarkOff(Middle(car))}");
        pilot.TapAlone(Key.Q);
        pilot.Idle(2);

        var splats = play.World.FindAll<SplatDecal>().Select(s => $"{s.Transform.Position} on {s.Transform.Parent?.Owner.Name}");
        Assert.True(car.Get<VehicleLife>()!.Health == OneHit, $"the car at {car.Transform.Position}, the splats at {string.Join("; ", splats)}");
    }

    [Theory]
    [InlineData(0.12f, true)]
    [InlineData(0f, false)]
    public void A_spit_aimed_just_past_a_lamp_post_flies_by_it_and_one_aimed_at_its_pole_splats_on_it(float pass, bool byIt)
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        var car = Park(play, 0f, 14f, broadside: true);
        Assert.True(pilot.AimAt(Middle(car)));
        // A lamp's box, as the street sets one round its pole, standing where the mark's ray passes it by so much.
        var camera = Engine.Rendering.Camera.MainOf(play.World)!;
        var ray = ShotAim.Direction(camera);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ray));
        var along = camera.Transform.Position + ray * (Vector3.Distance(camera.Transform.Position, play.Animal.Position) + 6f);
        var post = new SceneObject("Post") { Transform = { Position = along with { Y = 0 } + across * pass } };
        post.Add(new Engine.Physics.BoxCollider(new Vector3(0.3f, 5.2f, 0.3f), new Vector3(0, 2.6f, 0)));
        pilot.Step();

        pilot.TapAlone(Key.Q);
        pilot.Idle(2);

        Assert.Equal(byIt ? OneHit : CarTemplates.Health, car.Get<VehicleLife>()!.Health);
        Assert.Equal(!byIt, play.World.FindAll<SplatDecal>().Any(s => s.Transform.Parent == post.Transform));
    }

    [Fact]
    public void A_spit_while_strafing_goes_where_the_view_points_and_leaves_the_mouth_turned_to_it()
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        var car = Park(play, 0f, 12f, broadside: true);
        // At the release: how far the animal's facing is turned to the view, and how far ahead along it the mouth is.
        (float Facing, float Ahead)? release = null;
        play.Animal.Event += e =>
        {
            if (e is { Kind: AnimalEventKind.ActionReleased, Mode: AnimalModeId.SpitShot })
                release = (Vector3.Dot(play.Animal.Forward, play.CameraForward),
                    Vector3.Dot(e.Point - play.Animal.Position, play.CameraForward));
        };
        Assert.True(pilot.AimAt(Middle(car)));

        // Strafing right turns the animal right; the spit goes off while it still walks sideways.
        for (var i = 0; i < 15; i++)
            pilot.StepHolding(Key.D);
        for (var i = 0; i < 6; i++)
            pilot.StepHolding(Key.D, Key.Q);
        for (var i = 0; i < 20; i++)
            pilot.StepHolding(Key.D);
        pilot.Idle(1.5);

        Assert.NotNull(release);
        Assert.True(release.Value.Facing > 0.97f && release.Value.Ahead > play.Animal.Shape.Radius,
            $"at the release the facing was {release.Value.Facing} along the view and the mouth {release.Value.Ahead} m ahead");
        Assert.Equal(OneHit, car.Get<VehicleLife>()!.Health);
    }

    [Fact]
    public void Dung_dropped_flying_over_a_car_lands_on_it()
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        var car = Park(play, 0f, 25f, broadside: false);
        var over = car.Transform.Position;

        pilot.TapAlone(Key.F);
        for (var t = 0; t < 600 && pilot.Position.Y < 5f; t++)
            pilot.StepHolding(Key.R);
        var dropped = false;
        for (var t = 0; t < 600 && !dropped; t++)
        {
            pilot.Steer(over);
            dropped = Pilot.Flat(pilot.Position, over) < 1f;
            pilot.StepHolding(dropped ? [Key.Z] : [Key.W]);
        }
        for (var i = 0; i < 5; i++)
            pilot.StepHolding(Key.Z);
        pilot.Idle(2);

        Assert.True(dropped, $"never flew over the car: the animal at {pilot.Position}, the car at {over}");
        Assert.Equal(OneHit, car.Get<VehicleLife>()!.Health);
    }

    /// <summary>A red car set down <paramref name="distance"/> from the animal, <paramref name="bearing"/> degrees right
    /// of where the camera looks, end on or side on to the animal.</summary>
    private static SceneObject Park(Play.Play play, float bearing, float distance, bool broadside)
    {
        var toward = Vector3.Transform(play.CameraForward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing * MathF.PI / 180f));
        var at = play.Animal.Position with { Y = 0 } + toward * distance;
        var heading = MathF.Atan2(toward.X, toward.Z) + (broadside ? MathF.PI / 2 : 0);
        var car = play.World.Instantiate(NamedCatalog<SceneObject>.Shared.Get(CarTemplates.Red), null, at,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading));
        play.Run(0.5);
        return car;
    }

    private static Vector3 Middle(SceneObject car) => car.Transform.Position + new Vector3(0, 0.7f, 0);
}
