/*
 * Drives the animal's animator controller by setting its parameters and stepping a world, then
 * checks which state it settles in, how parts are posed and which events were raised. Each test
 * owns an AnimalRig: it sets floats, bools or triggers, calls Run to let simulated time pass, and
 * only then reads the result. InState is false while a layer is still blending, so the runs before
 * it must outlast the transition; where a blend may still be under way the tests ask
 * GetCurrentState for the name alone.
 */
using Yorp.Content.Animal;
using static Yorp.Content.Animal.AnimalAnimator;

namespace Yorp.Game.Tests.Animal;

public class AnimalAnimatorTests
{
    [Fact]
    public void It_stands_idle_then_walks_at_speed_one_and_sprints_with_longer_strides_at_two()
    {
        using var rig = new AnimalRig();
        rig.Run(0.5);
        Assert.True(rig.InState("Idle"));
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsTag(GroundTag));

        rig.Animator.SetFloat(Speed, 1f);
        rig.Run(0.5);
        Assert.True(rig.InState("Move"));
        // The precision of 0 rounds both angles to whole degrees, since sampling once a frame may
        // miss the exact peak of the stride.
        Assert.Equal(GroundClips.WalkSwing, LargestLegSwing(rig), 0);

        // No settling run is needed here: LargestLegSwing itself steps a second, and its maximum
        // passes over the smaller swings on the way up to the sprint.
        rig.Animator.SetFloat(Speed, 2f);
        Assert.Equal(GroundClips.SprintSwing, LargestLegSwing(rig), 0);

        rig.Animator.SetFloat(Speed, 0f);
        rig.Run(0.5);
        Assert.True(rig.InState("Idle"));
    }

    [Fact]
    public void Flying_beats_the_wings_and_sinking_glides_and_touching_down_lands_then_stands()
    {
        using var rig = new AnimalRig();
        rig.Animator.SetBool(Grounded, false);
        rig.Animator.SetBool(Flying, true);
        rig.Run(0.5);
        Assert.True(rig.InState("Fly"));
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsTag(FlightTag));

        // -3 is past the speed that starts a glide, while -0.8 lies between that and the speed
        // that ends one. The order matters: the second value keeps a glide going only because the
        // first has already begun it.
        rig.Animator.SetFloat(VerticalSpeed, -3f);
        rig.Run(0.6);
        Assert.True(rig.InState("Glide"));
        rig.Animator.SetFloat(VerticalSpeed, -0.8f);
        rig.Run(0.3);
        Assert.True(rig.InState("Glide"), "between the two thresholds it keeps gliding");

        // Grounded is still false, so giving up flight has to lead to a fall and not to a landing.
        rig.Animator.SetBool(Flying, false);
        rig.Run(0.5);
        Assert.True(rig.InState("Fall"));

        rig.Animator.SetBool(Grounded, true);
        rig.Animator.SetTrigger(Land);
        // Short enough to catch the landing before it gives way to Idle, and checked by name only
        // because the blend into it may not be over.
        rig.Run(0.1);
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsName("Land"));
        rig.Run(0.6);
        Assert.True(rig.InState("Idle"));
        // A trigger stays set until a transition uses it up; one left over here could start a
        // second landing later.
        Assert.False(rig.Animator.IsTriggerSet(Land));
    }

    [Fact]
    public void A_jump_springs_up_then_falls_until_the_ground_is_felt()
    {
        using var rig = new AnimalRig();
        rig.Animator.SetTrigger(Jump);
        rig.Run(0.1);
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsName("Jump"));
        rig.Animator.SetBool(Grounded, false);
        rig.Run(0.6);
        Assert.True(rig.InState("Fall"));

        // The Land trigger is left unset, so the fall has to find its way back to Idle from
        // Grounded alone.
        rig.Animator.SetBool(Grounded, true);
        rig.Run(1.2);
        Assert.True(rig.InState("Idle"));
    }

    [Fact]
    public void Bank_rolls_the_flying_body_towards_the_turn()
    {
        using var rig = new AnimalRig();
        rig.Animator.SetBool(Grounded, false);
        rig.Animator.SetBool(Flying, true);
        rig.Animator.SetFloat(Bank, 1f);
        rig.Run(0.6);
        // For a unit right axis, Y is the sine of the roll, negative when the right side drops;
        // -0.3 asks for at least about 17 degrees.
        var right = rig.Part(AnimalParts.Body).Right;
        Assert.True(right.Y < -0.3f, $"turning right drops the right side, not {right}");

        rig.Animator.SetFloat(Bank, -1f);
        rig.Run(0.1);
        Assert.True(rig.Part(AnimalParts.Body).Right.Y > 0.3f);
    }

    [Fact]
    public void Each_spit_trigger_raises_one_spit_and_the_legs_keep_walking_meanwhile()
    {
        using var rig = new AnimalRig();
        rig.Animator.SetFloat(Speed, 1f);
        rig.Run(0.5);

        var legMoved = false;
        var before = rig.Part(AnimalParts.LegR).LocalRotation;
        rig.Animator.SetTrigger(Spit);
        // The callback gathers with |=, so one frame in which the leg differs from its starting
        // rotation is enough, even if the stride brings it back by the end.
        rig.Run(0.3, () => legMoved |= rig.Part(AnimalParts.LegR).LocalRotation != before);
        rig.Animator.SetTrigger(Spit);
        // A full second lets the second spit finish before the dung is asked for, so the order of
        // events below is settled.
        rig.Run(1.0);
        rig.Animator.SetTrigger(Dung);
        rig.Run(1.0);

        // Comparing the whole list checks order and count together: an event raised twice or lost
        // fails as surely as a wrong one.
        Assert.Equal([ActionClips.SpitEvent, ActionClips.SpitEvent, ActionClips.DungEvent], rig.Heard.Names);
        Assert.True(legMoved);
        Assert.True(rig.InState("None", ActionLayer));
        Assert.True(rig.InState("Move"));
    }

    [Fact]
    public void A_second_spit_pressed_before_the_first_lets_fly_follows_it_rather_than_swallowing_it()
    {
        using var rig = new AnimalRig();
        rig.Animator.SetTrigger(Spit);
        rig.Run(0.1);
        // Pressed about 0.1 s in, before the first spit has raised its event. If this trigger
        // restarted the action at once, the first event would be lost and only one name would be
        // heard.
        rig.Animator.SetTrigger(Spit);
        rig.Run(1.0);

        Assert.Equal([ActionClips.SpitEvent, ActionClips.SpitEvent], rig.Heard.Names);
    }

    /// <summary>The widest the right leg swings from straight down over one whole stride, in degrees.</summary>
    private static float LargestLegSwing(AnimalRig rig)
    {
        var largest = 0f;
        rig.Run(1.0, () =>
        {
            // Turns the straight-down direction by the leg's rotation and takes the angle from
            // down, so forward and backward swings count alike. At 30 degrees down.Y is -0.866,
            // and the arc cosine of 0.866 gives 30 back. The clamp keeps a rounding error just
            // beyond 1 from turning into NaN.
            var down = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitY, rig.Part(AnimalParts.LegR).LocalRotation);
            largest = MathF.Max(largest, float.RadiansToDegrees(MathF.Acos(Math.Clamp(-down.Y, -1f, 1f))));
        });
        return largest;
    }
}
