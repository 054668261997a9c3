using System.Numerics;
using Engine.Input;
using Engine.Physics;

namespace Yorp.Game.Tests.CameraWrapper;

/// <summary>The camera over the real city, played through the keys, where it once ended inside the animal.</summary>
public class CameraInPlayTests
{
    [Fact]
    public void Turning_round_and_looking_down_in_flight_then_diving_onto_the_road_looking_up_the_camera_keeps_out_of_the_animal_sees_it_and_aims_as_turned()
    {
        using var play = new Play.Play();
        var view = Engine.Rendering.Camera.MainOf(play.World)!;
        var overlaps = new Collider[8];
        // What the camera sees as solid: not the unseen walls round the city, nor the animal's own colliders.
        var solid = ~((1 << Services.Story.Props.InvisibleBorders.Layer) | (1 << Quarn.PedestrianSystem.PedestrianLayers.Player));
        var nearest = float.MaxValue;
        var worst = "";

        void Watch(string phase, double seconds)
        {
            for (var t = 0.0; t < seconds; t += 1 / 60.0)
            {
                play.Run(1 / 60.0);
                var at = play.Camera.Transform.Position;
                var head = play.Animal.InterpolatedPosition + new Vector3(0, 0.75f, 0);
                var room = Vector3.Distance(at, head);
                if (room < nearest)
                    (nearest, worst) = (room, $"{phase} at {t:0.00} s, pitch {play.Camera.Pitch}, {play.Animal.State}");
                if (PhysicsWorld.Of(play.World).OverlapSphere(at, 0.25f, overlaps, solid) > 0)
                    Assert.Fail($"{phase} at {t:0.00} s: the camera at {at} is inside {overlaps[0].Owner.Name}");
                // However the camera dodges, the spit aims along the pitch the player turned to.
                var aim = -MathF.Asin(play.Animal.View!.Forward.Y) * 180 / MathF.PI;
                Assert.True(Math.Abs(aim - play.Camera.Pitch) < 0.5f, $"{phase} at {t:0.00} s: aims at pitch {aim}, turned to {play.Camera.Pitch}");
                var seen = view.WorldToViewportPoint(head);
                Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"{phase} at {t:0.00} s: the animal is out of view at {seen}");
            }
        }

        // Forward all the way: up over the plaza, the view swung round half a turn, tipped all the way down, then all the
        // way up, a dive onto the road and on along it.
        // Forward all the way: up over the plaza, the view swung half a turn round, tipped all the way down and then
        // all the way up, a dive onto the road and on along it.
        play.Tap(Key.F);
        play.Hold(Key.W);
        foreach (var (phase, seconds, keys) in new (string, double, Key[])[]
        {
            ("climbing", 2, [Key.R]),
            ("turning round", 1.5, [Key.Left]),
            ("looking down", 1.5, [Key.Down]),
            ("flying on", 2, []),
            ("looking up", 3, [Key.Up]),
            ("diving", 4, [Key.C]),
            ("on the road", 2, []),
        })
        {
            play.Hold(keys);
            Watch(phase, seconds);
            play.Release(keys);
        }
        play.Release(Key.W);

        Assert.True(play.Animal.IsGrounded, "the dive never reached the road");
        Assert.True(nearest > 1.4f, $"the camera came {nearest:0.00} m from the head, into the body, {worst}");
        Assert.Empty(play.Boot.Problems);
    }
}
