/*
 * Holds a crowd of 600 animators to zero allocations while they blend, cross-fade, layer and raise
 * events. One shared controller feeds them all, and Drive varies their parameters and steps the
 * world, first to warm up and then between two readings of the allocation counter. The closing
 * checks show that transitions and events did take place.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorAllocationTests : WorldTest
{
    [Fact]
    public void Six_hundred_animators_step_blend_and_fire_events_without_allocating()
    {
        var world = NewWorld();
        var walk = Clip.Named("Walk", 0.8f).Loop().Smooth()
            .Rotate("LegL", (0f, 20f), (0.4f, -20f), (0.8f, 20f))
            .Move("Body", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0.1f, 0)), (0.8f, Vector3.Zero))
            .Event("Step", 0.4f);
        var run = Clip.Named("Run", 0.5f).Loop().Rotate("LegL", (0f, 40f), (0.25f, -40f), (0.5f, 40f));
        var angry = Clip.Named("Angry", 1f).Loop().Rotate("Body/WingL", (0f, new Vector3(0, 0, 30)), (1f, new Vector3(0, 0, -30)));
        var controller = new AnimatorController().Float("Speed").Trigger("Hit");
        var layer = controller.AddLayer("Base");
        var move = layer.AddState("Move", BlendTree.On("Speed").Add(0f, walk).Add(1f, run)).Tagged("Move");
        var hit = layer.AddState("Hit", Clip.Named("Hit", 0.3f).Scale("Body", (0f, 1f), (0.3f, 0.8f)));
        layer.FromAnyState(hit).If("Hit").Fade(0.1f);
        hit.To(move).AfterExitTime(1f).Fade(0.2f);
        controller.AddLayer("Mood", weight: 0.7f).Masked("Body").AddState("Angry", angry);

        var animators = new Animator[600];
        for (var i = 0; i < animators.Length; i++)
        {
            var puppet = Puppet.Make("Pedestrian " + i);
            puppet.Add(new StepCounter());
            animators[i] = puppet.Add(new Animator(controller));
            // A third of the crowd is off screen, so both ways through the animator are measured.
            animators[i].IsOffScreen = i % 3 == 0;
        }
        var speed = ParameterHash.Of("Speed");
        var frame = 0;
        // The frame count lives outside the function, so the measured call continues the input
        // pattern where the warm-up left it.
        void Drive(int frames)
        {
            for (var f = 0; f < frames; f++, frame++)
            {
                for (var i = 0; i < animators.Length; i++)
                {
                    // Sweeps 0 to 1.9 in steps of 0.1, out of phase between neighbours, so it also
                    // passes the tree's top key at 1. Animator 5 on frame 18 gets 23 % 20 / 10 =
                    // 0.3.
                    animators[i].SetFloat(speed, (i + frame) % 20 / 10f);
                    // Hits an animator once in 97 frames, about six of the 600 per frame, so some
                    // fade is nearly always under way.
                    if ((i + frame) % 97 == 0)
                        animators[i].SetTrigger("Hit");
                }
                world.Step(1.0 / 30);
            }
        }
        // 400 frames exceed four trigger periods, so each animator has been through Hit and back
        // before measuring starts.
        Drive(400);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Contains(animators, a => a.IsInTransition(0));
        Assert.True(StepCounter.Steps > 600);
    }

    private sealed class StepCounter : Engine.Scenes.Behaviour, IAnimationEventHandler
    {
        /// <summary>
        /// Shared by all instances and never reset, so the total includes the warm-up frames.
        /// </summary>
        public static int Steps;

        public void OnAnimationEvent(string name) => Steps++;
    }
}
