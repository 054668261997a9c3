/*
 * Tests that the compass needle keeps pointing at the quest's zone while the animal and camera
 * turn. It compares the ring's drawn angle with the bearing worked out from camera and animal,
 * after each of ten slow frames.
 */
using System.Numerics;
using Engine.Input;

namespace Yorp.Game.Tests.Play;

public class CompassTests
{
    [Fact]
    public void The_needle_stays_on_the_zone_while_the_animal_turns_even_in_slow_frames()
    {
        using var play = new Play(Play.SavedIn(Yorp.Game.Services.Story.QuestId.Q2_MoveTutorial));
        play.Run(1);
        var ring = play.World.FindByName("Dial")!.Find("Ring")!.Transform;
        var zone = play.World.FindByName("MoveTutorialMarkerZone")!.Transform;

        // D turns the animal to walk right; a tenth of a second a frame runs five physics steps between placings of the camera.
        play.Hold(Key.D);
        var worst = 0f;
        for (var frame = 0; frame < 10; frame++)
        {
            play.World.Step(0.1);
            // Yaw 0 looks along +Z and 90 along +X, hence sine for X and cosine for Z below.
            var yaw = play.Camera.Yaw * MathF.PI / 180f;
            var bearing = Navigation.SignedAngle(new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)), Navigation.Flatten(zone.Position - play.Animal.Transform.Position));
            // Recovers the turn about Z from the quaternion, negated because the ring turns
            // against the bearing.
            var shown = -2f * MathF.Atan2(ring.LocalRotation.Z, ring.LocalRotation.W) * 180f / MathF.PI;
            worst = MathF.Max(worst, MathF.Abs(Wrap(shown - bearing)));
        }
        play.Release(Key.D);
        Assert.True(worst < 2f, $"the needle strayed {worst:0.0} degrees from the zone while the animal turned");
    }

    /// <summary>
    /// Brings a difference into -180 up to 180, so 350 becomes -10 and angles either side of the
    /// seam compare as close.
    /// </summary>
    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;
}
