/*
 * Checks that an Animator may write its pose less often when the main camera is far away or
 * looking elsewhere, while its clock and events keep full time. Each test builds a world with a
 * camera through WorldWithCamera, places puppets with Walker and runs frames. The walk clip moves
 * the leg's x from 0 to 1 in one second, so x can be compared directly with the state's normalized
 * time. A frame in which x stays the same is a frame without a pose write.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class PoseThinningTests : WorldTest
{
    /// <summary>
    /// Stores the frame number with each event name, so comparing two logs also compares when the
    /// events came.
    /// </summary>
    private sealed class EventLog : Behaviour, IAnimationEventHandler
    {
        public List<(long Frame, string Name)> Heard { get; } = new();

        public void OnAnimationEvent(string name) => Heard.Add((Owner.World!.Clock.FrameCount, name));
    }

    /// <summary>A world with a main camera at the origin looking along +z.</summary>
    private World WorldWithCamera()
    {
        // The world comes first because the objects made after it are handed no world of their
        // own.
        var world = NewWorld();
        new SceneObject("Camera") { Tag = Tags.MainCamera }.Add(new Camera { FieldOfView = 60, NearClip = 0.3f, FarClip = 500 });
        return world;
    }

    /// <summary>A puppet at <paramref name="feet"/> whose leg walks x from 0 to 1 each second and steps at a quarter.</summary>
    private static (SceneObject Puppet, Animator Animator) Walker(Vector3 feet, bool thins = true)
    {
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Walk", Clip.Named("Walk", 1f).Loop()
            .Move("LegL", (0f, Vector3.Zero), (1f, Vector3.UnitX)).Event("Step", 0.25f));
        var puppet = Puppet.Make();
        puppet.Transform.Position = feet;
        return (puppet, puppet.Add(new Animator(controller) { ThinsPoseWhenFar = thins }));
    }

    /// <summary>
    /// The last number is the expected gap in frames between writes. The gap follows seconds, not
    /// frames: 4 frames at 60 a second and 2 at 30 are both 1/15 s. Out of view, 15 frames at 60
    /// make 0.25 s, and 7 at 30 are the whole frames that fit in it.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f, 60, true, 1)] // close in front
    [InlineData(0f, -8f, 60, true, 1)] // close behind, where the camera may swing round to
    [InlineData(2f, 20f, 60, true, 2)]
    [InlineData(2f, 20f, 30, true, 1)]
    [InlineData(-5f, 50f, 60, true, 4)]
    [InlineData(-5f, 50f, 30, true, 2)]
    [InlineData(0f, -50f, 60, true, 15)] // out of view
    [InlineData(40f, 20f, 30, true, 7)] // beside the view
    [InlineData(-5f, 50f, 60, false, 1)] // an animator that does not thin its pose
    public void A_pose_is_written_as_often_as_distance_and_view_ask_in_seconds_and_is_always_the_present_one(
        float x, float z, int framesPerSecond, bool thins, int every)
    {
        var world = WorldWithCamera();
        var (puppet, animator) = Walker(new Vector3(x, 0, z), thins);
        var dt = 1.0 / framesPerSecond;
        world.Run(40, dt);

        var written = new List<int>();
        var last = puppet.Leg().LocalPosition.X;
        // A span of 4 * every + 1 frames holds at least four writes wherever in the rhythm it
        // starts, which gives three gaps to compare.
        for (var f = 0; f < 4 * every + 1; f++)
        {
            world.Run(1, dt);
            var leg = puppet.Leg().LocalPosition.X;
            if (leg == last)
                continue;
            written.Add(f);
            last = leg;
            // Written late or not, the pose is where the walk is now.
            Assert.Equal(animator.GetCurrentState(0).NormalizedTime % 1f, leg, 4);
        }

        Assert.True(written.Count >= 4, $"written on frames {string.Join(", ", written)}");
        Assert.All(written.Zip(written.Skip(1)), pair => Assert.Equal(every, pair.Second - pair.First));
    }

    [Fact]
    public void Far_off_and_out_of_view_a_walk_keeps_time_and_raises_its_events_on_the_same_frames_as_close_by()
    {
        var world = WorldWithCamera();
        var (near, nearAnimator) = Walker(new Vector3(0, 0, 5));
        var (far, farAnimator) = Walker(new Vector3(0, 0, 60));
        var (behind, behindAnimator) = Walker(new Vector3(0, 0, -60));
        // ToArray attaches the logs here, before the world runs; a lazy query would not have added
        // them yet.
        var heard = new[] { near, far, behind }.Select(p => p.Add(new EventLog()).Heard).ToArray();

        world.Run(200);

        // Three and a third seconds: steps at 0.25, 1.25, 2.25 and 3.25.
        Assert.Equal(4, heard[0].Count);
        Assert.Equal(heard[0], heard[1]);
        Assert.Equal(heard[0], heard[2]);
        // Compared without tolerance, so a thinned animator must advance its time by the very same
        // steps as a near one.
        Assert.Equal(nearAnimator.GetCurrentState(0).NormalizedTime, farAnimator.GetCurrentState(0).NormalizedTime);
        Assert.Equal(nearAnimator.GetCurrentState(0).NormalizedTime, behindAnimator.GetCurrentState(0).NormalizedTime);
    }

    [Fact]
    public void A_far_pose_is_written_at_once_when_the_animator_wakes_jumps_or_comes_back_on_screen()
    {
        var world = WorldWithCamera();
        var (puppet, animator) = Walker(new Vector3(0, 0, -80));
        world.Run(1);
        // The puppet is far behind the camera, yet its first frame already moves the leg off 0
        // instead of waiting for a turn.
        Assert.NotEqual(0f, puppet.Leg().LocalPosition.X);

        // Runs 30 frames to settle into the thinned rhythm, makes the change, then allows a single
        // frame for the pose to catch up. A pose still waiting for its turn would lag the state's
        // time and fail the comparison.
        void ShownNextFrame(Action change)
        {
            world.Run(30);
            change();
            world.Run(1);
            Assert.Equal(animator.GetCurrentState(0).NormalizedTime % 1f, puppet.Leg().LocalPosition.X, 4);
        }

        ShownNextFrame(() => animator.Play("Walk", 0, 0.6f));
        ShownNextFrame(() =>
        {
            animator.Enabled = false;
            animator.Enabled = true;
        });
        // The seven frames run inside the change, so the walk moves on while off screen and the
        // frame checked is the first one back.
        ShownNextFrame(() =>
        {
            animator.IsOffScreen = true;
            world.Run(7);
            animator.IsOffScreen = false;
        });
    }
}
