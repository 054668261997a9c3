/*
 * Pins down the animator's state machine, layers, blending, events and error handling. Tests
 * declare a controller's parameters, layers, states and transitions first, because it can no
 * longer be changed once an Animator has been built from it. The animator then joins a puppet,
 * parameters are set and the world runs a counted number of frames. Most clips hold one part at a
 * constant X, so a part's position tells which states contribute and by how much.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

public class AnimatorTests : WorldTest
{
    // A binary fraction, so that frame times add up exactly.
    private const double Frame = 0.125;

    /// <summary>
    /// Sits on the same object as the animator, which is how events reach it, and keeps them in
    /// order of arrival.
    /// </summary>
    private sealed class EventLog : Behaviour, IAnimationEventHandler
    {
        public List<string> Heard { get; } = new();

        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>
    /// Traces one transition frame by frame on one-second clips, with both a condition and an exit
    /// time to satisfy.
    /// </summary>
    [Fact]
    public void A_transition_waits_for_its_condition_and_exit_time_then_cross_fades_over_its_duration()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Float("Speed");
        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Stand", Puppet.Hold("Stand", 0f));
        var walk = layer.AddState("Walk", Puppet.Hold("Walk", 10f));
        stand.To(walk).Greater("Speed", 0.5f).AfterExitTime(0.5f).Fade(0.25f);
        var puppet = Puppet.Make();
        var animator = puppet.Add(new Animator(controller));

        animator.SetFloat("Speed", 1f);
        // The condition holds from the start, but three frames reach only 0.375 of the clip, short
        // of the exit time of 0.5. The fourth frame reaches it exactly.
        world.Run(3, Frame);
        Assert.False(animator.IsInTransition(0));
        world.Run(1, Frame);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextState(0).IsName("Walk"));
        // The frame that starts the fade gives the new state no weight yet, so the pose is still
        // Stand's.
        Assert.Equal(0f, puppet.Leg().LocalPosition.X);

        world.Run(1, Frame);
        // One frame is half of the 0.25 s fade: halfway from 0 to 10.
        Assert.Equal(5f, puppet.Leg().LocalPosition.X, 4);

        world.Run(1, Frame);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentState(0).IsName("Walk"));
        Assert.Equal(10f, puppet.Leg().LocalPosition.X, 4);
    }

    /// <summary>
    /// Covers the opposite order to the test above: time is ready first and the condition comes
    /// late.
    /// </summary>
    [Fact]
    public void A_transition_past_its_exit_time_still_waits_for_its_condition()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Bool("Go");
        var layer = controller.AddLayer("Base");
        layer.AddState("Stand", Puppet.Hold("Stand", 0f)).To(layer.AddState("Walk", Puppet.Hold("Walk", 1f))).If("Go").AfterExitTime(0.5f).Fade(0f);
        var animator = Puppet.Make().Add(new Animator(controller));

        // 1.25 s is past both the exit time and the end of the clip, so the exit time must count
        // as reached from then on, not only at the moment it is crossed.
        world.Run(10, Frame);
        Assert.True(animator.GetCurrentState(0).IsName("Stand"));
        animator.SetBool("Go", true);
        // With a zero fade the switch completes within the frame that sees the condition.
        world.Run(1, Frame);
        Assert.True(animator.GetCurrentState(0).IsName("Walk"));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed_by_it()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Trigger("Attack");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Puppet.Hold("Idle", 0f, loop: true));
        var attack = layer.AddState("Attack", Puppet.Hold("Attack", 1f, loop: true));
        // The two transitions test the same trigger in opposite directions, so a trigger that
        // survived its first use would bounce the state back.
        idle.To(attack).If("Attack").Fade(0f);
        attack.To(idle).If("Attack").Fade(0f);
        var animator = Puppet.Make().Add(new Animator(controller));

        animator.SetTrigger("Attack");
        // An even number of frames matters: an unconsumed trigger would swap states every frame
        // and end in Idle again.
        world.Run(4, Frame);

        Assert.True(animator.GetCurrentState(0).IsName("Attack"));
        Assert.False(animator.IsTriggerSet("Attack"));
    }

    /// <summary>
    /// A trigger is used up by the transition that takes it, not by the passing of frames.
    /// </summary>
    [Fact]
    public void A_trigger_that_no_transition_tests_yet_waits_until_reset()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Trigger("Attack");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", Puppet.Hold("Idle", 0f));
        var hit = layer.AddState("Hit", Puppet.Hold("Hit", 1f));
        var attack = layer.AddState("Attack", Puppet.Hold("Attack", 2f));
        // Idle leaves on time alone and doesn't test the trigger, so the trigger stays pending
        // while Idle plays.
        idle.To(hit).AfterExitTime(1f).Fade(0f);
        hit.To(attack).If("Attack").Fade(0f);
        var animator = Puppet.Make().Add(new Animator(controller));

        animator.SetTrigger("Attack");
        world.Run(2, Frame);
        Assert.True(animator.IsTriggerSet("Attack"));
        animator.ResetTrigger("Attack");
        // Twelve frames in all: Hit begins at the eighth, leaving four in which a trigger still
        // set would have led on to Attack.
        world.Run(10, Frame);

        Assert.True(animator.GetCurrentState(0).IsName("Hit"));
    }

    /// <summary>
    /// Contrasts two any-state transitions whose conditions stay true: one may not re-enter its own
    /// state, the other may through ToSelf.
    /// </summary>
    [Fact]
    public void An_any_state_transition_leaves_every_state_and_restarts_its_own_only_when_allowed()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Bool("Fallen").Bool("Hurt");
        var layer = controller.AddLayer("Base");
        var walk = layer.AddState("Walk", Puppet.Hold("Walk", 0f, loop: true));
        var run = layer.AddState("Run", Puppet.Hold("Run", 1f, loop: true));
        var fall = layer.AddState("Fall", Puppet.Hold("Fall", 2f));
        var hit = layer.AddState("Hit", Puppet.Hold("Hit", 3f));
        layer.FromAnyState(fall).If("Fallen").Fade(0f);
        layer.FromAnyState(hit).If("Hurt").Fade(0f).ToSelf();
        walk.To(run).AfterExitTime(0.5f).Fade(0f);
        var animator = Puppet.Make().Add(new Animator(controller));

        // Run is entered on the fourth frame, at 0.5 s, so the any-state transition below leaves a
        // state other than the first.
        world.Run(6, Frame);
        Assert.True(animator.GetCurrentState(0).IsName("Run"));
        animator.SetBool("Fallen", true);
        world.Run(4, Frame);
        Assert.True(animator.GetCurrentState(0).IsName("Fall"));
        // The first of the four frames enters Fall at time 0 and the other three advance it. A
        // restart on every frame would leave 0 here.
        Assert.Equal(3 * Frame, animator.GetCurrentState(0).NormalizedTime, 5);

        // Cleared first, so that Fall's own any-state transition can't compete with Hit's.
        animator.SetBool("Fallen", false);
        animator.SetBool("Hurt", true);
        world.Run(4, Frame);
        Assert.True(animator.GetCurrentState(0).IsName("Hit"));
        // Hurt is still true, so Hit re-enters itself each frame and its time never gets past 0.
        Assert.Equal(0f, animator.GetCurrentState(0).NormalizedTime);
    }

    [Fact]
    public void States_are_queried_by_name_and_tag_per_layer()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Int("Mood");
        var body = controller.AddLayer("Base");
        body.AddState("Walk", Puppet.Hold("Walk", 0f, loop: true)).Tagged("Move");
        // A mask covers the named part and those under it, so this layer reaches Body/WingL.
        var face = controller.AddLayer("Face", weight: 0.5f).Masked("Body");
        var calm = face.AddState("Calm", Puppet.Hold("Calm", 0f, "Body/WingL"));
        var angry = face.AddState("Angry", Puppet.Hold("Angry", 4f, "Body/WingL", loop: true)).Tagged("Angry");
        calm.To(angry).EqualTo("Mood", 2).Fade(0f);
        var puppet = Puppet.Make();
        var animator = puppet.Add(new Animator(controller));

        animator.SetInteger("Mood", 2);
        world.Run(2, Frame);

        Assert.True(animator.GetCurrentState(0).IsTag("Move"));
        Assert.False(animator.GetCurrentState(0).IsTag("Angry"));
        Assert.True(animator.GetCurrentState(1).IsTag("Angry"));
        Assert.True(animator.GetCurrentState(1).IsName("Angry"));
        Assert.False(animator.GetCurrentState(1).IsName("Walk"));
        // With no transition running, asking for the next state is allowed and matches no name.
        Assert.False(animator.GetNextState(1).IsName("Angry"));
        // Half the weight of the upper layer over the rest pose.
        Assert.Equal(2f, puppet.Wing().LocalPosition.X, 4);
    }

    /// <summary>
    /// The upper clip moves a part inside the mask and one outside it, so that only the first may
    /// change.
    /// </summary>
    [Fact]
    public void A_layer_mask_keeps_the_layer_off_other_parts()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Still", Puppet.Hold("Still", 1f));
        var upper = controller.AddLayer("Wings").Masked("Body");
        upper.AddState("Flap", Clip.Named("Flap", 1f)
            .Move("LegL", (0f, new Vector3(9, 0, 0)))
            .Move("Body/WingL", (0f, new Vector3(7, 0, 0))));
        var puppet = Puppet.Make();
        puppet.Add(new Animator(controller));

        world.Run(1, Frame);

        // The upper layer's 9 is dropped for the leg, which keeps the base layer's 1.
        Assert.Equal(1f, puppet.Leg().LocalPosition.X);
        Assert.Equal(7f, puppet.Wing().LocalPosition.X);
    }

    [Fact]
    public void An_additive_layer_adds_its_offset_from_the_rest_pose_by_its_weight()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Walk", Puppet.Hold("Walk", 4f));
        controller.AddLayer("Flinch", LayerBlending.Additive, 0.5f).AddState("Flinch", Puppet.Hold("Flinch", 3f));
        var puppet = Puppet.Make();
        // Set before the animator is added, so that 1 counts as the rest pose from which additive
        // offsets are measured.
        puppet.Leg().LocalPosition = new Vector3(1, 0, 0);
        var animator = puppet.Add(new Animator(controller));

        world.Run(1, Frame);
        // The clip's 3 is 2 away from the rest pose, and half of that on top of the walk's 4 gives
        // 5. Adding the clip's raw value would give 5.5.
        Assert.Equal(4f + 0.5f * (3f - 1f), puppet.Leg().LocalPosition.X, 4);

        animator.SetLayerWeight(1, 0f);
        // The additive share is worked out anew each frame, so nothing of the old offset lingers
        // at weight 0.
        world.Run(1, Frame);
        Assert.Equal(4f, puppet.Leg().LocalPosition.X, 4);
    }

    /// <summary>
    /// The pose below turns the leg 30 degrees, the swing 90, and the leg rests at 10. Override
    /// goes from 30 towards 90: 60 at half weight. Additive puts the swing's 80 degrees away from
    /// rest on top of 30: 110 in full, 70 at half.
    /// </summary>
    [Theory]
    [InlineData(LayerBlending.Override, 1f, 90f)]
    [InlineData(LayerBlending.Override, 0.5f, 60f)]
    [InlineData(LayerBlending.Additive, 1f, 110f)]
    [InlineData(LayerBlending.Additive, 0.5f, 70f)]
    public void An_upper_layer_turns_a_part_from_the_pose_below_by_its_weight_past_a_layer_that_rests(LayerBlending blending, float weight, float degrees)
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Lean", Clip.Named("Lean", 1f)
            .Rotate("LegL", (0f, 30f), (1f, 30f)).Move("Body", (0f, new Vector3(2, 0, 0)), (1f, new Vector3(2, 0, 0))));
        // Moves only the body, replacing the 2 below with 5, and must leave the leg's turn from
        // the base layer as it is.
        controller.AddLayer("Stride").AddState("Step", Clip.Named("Step", 1f).Move("Body", (0f, new Vector3(5, 0, 0)), (1f, new Vector3(5, 0, 0))));
        // A clip without curves: although the layer has full weight, it must not pull parts back
        // to their rest pose.
        controller.AddLayer("Rest").AddState("Nothing", Clip.Named("Nothing", 1f));
        controller.AddLayer("Swing", blending, weight).AddState("Swing", Clip.Named("Swing", 1f).Rotate("LegL", (0f, 90f), (1f, 90f)));
        var puppet = Puppet.Make();
        // An additive layer adds its turn away from the rest pose.
        puppet.Leg().LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(10f));
        puppet.Add(new Animator(controller));

        world.Run(2, Frame);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped and 1 means equal.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(puppet.Leg().LocalRotation, expected)), 5);
        // What the stride laid on the body stays as it left it, under the layers that do not move the body.
        Assert.Equal(5f, puppet.Find("Body")!.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// The clips are added with the higher key first, so the tree can't depend on the order of the
    /// calls.
    /// </summary>
    [Fact]
    public void A_blend_tree_shares_weight_between_the_clips_around_its_parameter_and_their_length()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Float("Speed");
        controller.AddLayer("Base").AddState("Move", BlendTree.On("Speed")
            .Add(2f, Puppet.Hold("Run", 10f, length: 2f, loop: true))
            .Add(0f, Puppet.Hold("Walk", 0f, length: 1f, loop: true)));
        var puppet = Puppet.Make();
        var animator = puppet.Add(new Animator(controller));

        animator.SetFloat("Speed", 0.5f);
        world.Run(1, Frame);
        // 0.5 lies a quarter of the way from 0 to 2, so Run gets a weight of 0.25 and Walk 0.75:
        // 0.25 × 10 = 2.5.
        Assert.Equal(2.5f, puppet.Leg().LocalPosition.X, 4);
        // Lengths blend by the same weights: 0.75 × 1 + 0.25 × 2 = 1.25 s. Normalized time then
        // advances by 0.125 / 1.25 = 0.1 in the frame.
        Assert.Equal(1.25f, animator.GetCurrentState(0).Length, 5);
        Assert.Equal(Frame / 1.25, animator.GetCurrentState(0).NormalizedTime, 5);

        // Beyond the outermost keys the nearest clip plays alone. The value isn't extrapolated,
        // which would give 25 here.
        animator.SetFloat("Speed", 5f);
        world.Run(1, Frame);
        Assert.Equal(10f, puppet.Leg().LocalPosition.X, 4);
        animator.SetFloat("Speed", -1f);
        world.Run(1, Frame);
        Assert.Equal(0f, puppet.Leg().LocalPosition.X, 4);
    }

    [Fact]
    public void Clip_events_fire_once_per_loop_and_once_in_a_clip_that_ends()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // The event at 0 sits on the loop's seam, where it could easily be missed or counted
        // twice.
        layer.AddState("Walk", Clip.Named("Walk", 1f).Loop().Event("Step", 0.25f).Event("Start", 0f));
        var walker = Puppet.Make("Walker");
        var heardWalking = walker.Add(new EventLog()).Heard;
        walker.Add(new Animator(controller));

        var once = new AnimatorController();
        // 0.2 s falls between the frames at 0.125 and 0.25, so the event must fire when it is
        // passed, not only when a frame lands on it.
        once.AddLayer("Base").AddState("Spit", Clip.Named("Spit", 0.5f).Event("Spit", 0.2f));
        var spitter = Puppet.Make("Spitter");
        var heardSpitting = spitter.Add(new EventLog()).Heard;
        spitter.Add(new Animator(once));

        // Three seconds: exactly three loops for the walker, while the spitter's clip has been
        // over for 2.5 s and must not repeat its event.
        world.Run(24, Frame);

        Assert.Equal(3, heardWalking.Count(e => e == "Step"));
        Assert.Equal(3, heardWalking.Count(e => e == "Start"));
        Assert.Equal(["Spit"], heardSpitting);
    }

    /// <summary>
    /// Skipping the pose must not change the logic: gameplay that relies on events or state times
    /// works the same off screen.
    /// </summary>
    [Fact]
    public void Off_screen_an_animator_keeps_time_and_events_but_writes_no_pose()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Walk", Clip.Named("Walk", 1f).Loop()
            .Move("LegL", (0f, Vector3.Zero), (1f, Vector3.UnitX)).Event("Step", 0.5f));
        var puppet = Puppet.Make();
        var heard = puppet.Add(new EventLog()).Heard;
        var animator = puppet.Add(new Animator(controller));
        animator.IsOffScreen = true;

        world.Run(6, Frame);
        Assert.Equal(Vector3.Zero, puppet.Leg().LocalPosition);
        Assert.Equal(0.75f, animator.GetCurrentState(0).NormalizedTime, 5);
        Assert.Equal(["Step"], heard);

        // The next frame writes the pose for the current time, 0.875, at once, because time never
        // stopped while the animator was hidden.
        animator.IsOffScreen = false;
        world.Run(1, Frame);
        Assert.Equal(0.875f, puppet.Leg().LocalPosition.X, 4);
    }

    /// <summary>
    /// The states have no transitions between them, so only Play can cause the change, and it does
    /// so without a cross-fade.
    /// </summary>
    [Fact]
    public void Play_jumps_straight_to_a_named_state()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", Puppet.Hold("Idle", 0f, loop: true));
        layer.AddState("Search3", Puppet.Hold("Search3", 8f, loop: true));
        var puppet = Puppet.Make();
        var animator = puppet.Add(new Animator(controller));

        animator.Play("Search3");
        Assert.False(animator.IsInTransition(0));
        world.Run(1, Frame);
        Assert.Equal(8f, puppet.Leg().LocalPosition.X, 4);

        animator.Play("Idle");
        world.Run(1, Frame);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(0f, puppet.Leg().LocalPosition.X);
    }

    /// <summary>
    /// Separates two kinds of misuse: wrong names or types at run time log a warning and are
    /// ignored, while changing a controller in use or asking for a missing layer throws.
    /// </summary>
    [Fact]
    public void Misused_parameters_and_states_are_reported_and_change_nothing()
    {
        var world = NewWorld();
        var controller = new AnimatorController().Float("Speed");
        var idle = controller.AddLayer("Base").AddState("Idle", Puppet.Hold("Idle", 0f));
        var stay = idle.To(idle);
        var animator = Puppet.Make().Add(new Animator(controller));

        // Speed is declared as a float, so setting it as a bool is refused and its value stays 0.
        animator.SetBool("Speed", true);
        animator.SetTrigger("Jump");
        animator.Play("Nowhere");

        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
        Assert.Equal(3, Logged.Warnings.Count);
        // Building the animator has locked the controller, including transitions obtained earlier
        // such as stay.
        Assert.Throws<InvalidOperationException>(() => controller.AddLayer("Late"));
        Assert.Throws<InvalidOperationException>(() => stay.Greater("Speed", 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.GetCurrentState(1));
    }

    /// <summary>
    /// The name is checked when the first Animator is built, not in If, so parameters may be
    /// declared after the transitions that use them.
    /// </summary>
    [Fact]
    public void A_condition_on_an_undeclared_parameter_is_refused_when_the_controller_is_first_used()
    {
        _ = NewWorld();
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        var a = layer.AddState("A", Puppet.Hold("A", 0f));
        a.To(layer.AddState("B", Puppet.Hold("B", 1f))).If("Typo");

        Assert.Throws<InvalidOperationException>(() => new Animator(controller));
    }

    /// <summary>
    /// Disabling only pauses an animator, while destroying its owner takes it off the system's
    /// list.
    /// </summary>
    [Fact]
    public void A_disabled_animator_stands_still_and_a_destroyed_one_leaves_the_system()
    {
        var world = NewWorld();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Walk", Puppet.Ramp("Walk", loop: true));
        var animator = Puppet.Make().Add(new Animator(controller));
        world.Run(1, Frame);

        animator.Enabled = false;
        world.Run(2, Frame);
        // Still the time of the single enabled frame: the two disabled ones add nothing.
        Assert.Equal(Frame, animator.GetCurrentState(0).NormalizedTime, 5);

        world.DestroyNow(animator.Owner);
        world.Run(1, Frame);
        Assert.Equal(0, AnimationSystem.Of(world).Count);
    }
}
