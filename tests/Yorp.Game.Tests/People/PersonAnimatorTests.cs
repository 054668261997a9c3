/*
 * Checks the person's animator controller, first by reading its declared parameters, layers and
 * states, then by playing it. The playing tests each set parameters on a PersonRig, run it for a
 * chosen time so that transitions can happen, and then look at the current state, the pose or the
 * events heard. Body, attack and search sit on separate layers, so several tests also check that
 * the legs keep to the body layer while another layer acts. Many waits are a clip's length plus a
 * small margin, so they follow changes to the clips.
 */
using System.Numerics;
using Engine.Animation;
using Yorp.Content.People;
using static Yorp.Content.People.PersonAnimator;

namespace Yorp.Game.Tests.People;

public class PersonAnimatorTests
{
    [Fact]
    public void The_controller_declares_the_parameters_the_behaviours_drive_with_their_types_and_resting_values()
    {
        var controller = CreateController();
        var expected = new (string, AnimatorParameterType)[]
        {
            (Speed, AnimatorParameterType.Float), (Angle, AnimatorParameterType.Float),
            (HasAngry, AnimatorParameterType.Trigger), (Versions, AnimatorParameterType.Int),
            (HasAttack, AnimatorParameterType.Trigger), (DistanceToTarget, AnimatorParameterType.Float), (AttackDecision, AnimatorParameterType.Int),
            (LookingSearch, AnimatorParameterType.Trigger), (Rand, AnimatorParameterType.Int),
            (Hit, AnimatorParameterType.Trigger), (Dead, AnimatorParameterType.Trigger),
        };
        // Assert.Single also fails on a duplicate, so each name must be declared exactly once and
        // with this type.
        foreach (var (name, type) in expected)
            Assert.Equal(type, Assert.Single(controller.Parameters, p => p.Name == name).Type);
        // The decision has to rest at NotAttacking, so that a person nobody has given orders to is
        // not already set to attack.
        Assert.Equal(NotAttacking, Assert.Single(controller.Parameters, p => p.Name == AttackDecision).DefaultValue);
    }

    [Fact]
    public void Each_layer_holds_its_states_under_their_names_and_tags()
    {
        var controller = CreateController();
        Assert.Equal(3, controller.Layers.Count);

        var body = controller.Layers[BaseLayer];
        Assert.Equal(MoveBlendTree, body.DefaultState!.Name);
        Assert.Equal(Speed, body.DefaultState.Tree!.Parameter);
        Assert.Equal(AngryTag, body.FindState(AngryFists)!.Tag);
        Assert.Equal(AngryTag, body.FindState(AngryWaving)!.Tag);
        Assert.NotNull(body.FindState(HitState));
        Assert.Equal(DeadTag, body.FindState(Fall)!.Tag);
        // Search tags belong to the search layer alone; one here would let a body state pass for a
        // search.
        Assert.DoesNotContain(body.States, s => s.Tag == SearchTag);

        Assert.NotNull(controller.Layers[AttackLayer].FindState(Attack));
        // The mask names only the torso, which leaves the legs to the body layer during a blow.
        Assert.Equal([PersonParts.Torso], controller.Layers[AttackLayer].Mask);

        var searches = controller.Layers[SearchLayer].States.Where(s => s.Tag == SearchTag).ToList();
        Assert.Equal(10, searches.Count);
        // Counting distinct clip names catches two states that play the same clip.
        Assert.Equal(10, searches.Select(s => s.Clip!.Name).Distinct().Count());
        Assert.All(searches, s => Assert.False(s.Clip!.IsLooping));
    }

    [Fact]
    public void Speed_blends_from_standing_through_the_walk_to_the_run_with_ever_wider_strides()
    {
        using var rig = new PersonRig();
        var swings = new List<float>();
        foreach (var speed in new[] { IdleSpeed, WalkSpeed, RunSpeed })
        {
            rig.Animator.SetFloat(Speed, speed);
            var widest = 0f;
            // Keeps the widest angle seen over 1.2 s, since a single moment could catch the leg
            // passing through the vertical.
            rig.Run(1.2, () => widest = MathF.Max(widest, Swing(rig.Part(PersonParts.LegR).LocalRotation)));
            swings.Add(widest);
            Assert.True(rig.InState(MoveBlendTree));
        }
        // The three ranges do not overlap, so passing them all also proves that the stride widens
        // from standing to walk to run.
        Assert.InRange(swings[0], 0f, 5f);
        Assert.InRange(swings[1], 18f, 30f);
        Assert.InRange(swings[2], 38f, 55f);
    }

    [Theory]
    [InlineData(HitEffectVersion, AngryFists)]
    [InlineData(BumpedVersion, AngryWaving)]
    public void A_temper_plays_the_version_asked_for_tagged_angry_and_then_walks_on(int version, string state)
    {
        using var rig = new PersonRig();
        rig.Animator.SetFloat(Speed, WalkSpeed);
        rig.Run(0.3);
        // The version and the trigger are both set before the next frame, so the transition finds
        // the version already chosen.
        rig.Animator.SetInteger(Versions, version);
        rig.Animator.SetTrigger(HasAngry);
        rig.Run(0.4);

        Assert.True(rig.InState(state));
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsTag(AngryTag));
        // The transition must use the trigger up; one left set could start a second temper after
        // this one.
        Assert.False(rig.Animator.IsTriggerSet(HasAngry));
        rig.Run(ReactionClips.AngryLength + 0.2);
        Assert.True(rig.InState(MoveBlendTree));
    }

    [Fact]
    public void A_hit_staggers_back_and_recovers_but_a_fall_stays_down_whatever_comes_after()
    {
        using var rig = new PersonRig();
        rig.Run(0.2);
        rig.Animator.SetTrigger(Hit);
        rig.Run(0.25);
        Assert.True(rig.InState(HitState));
        // Measured on the hips' local z, where negative is backwards, while the stagger is still
        // playing.
        Assert.True(rig.Part(PersonParts.Hips).LocalPosition.Z < -0.1f, "a stagger goes backwards");
        rig.Run(ReactionClips.HitLength + 0.3);
        Assert.True(rig.InState(MoveBlendTree));

        KnockDown(rig.Animator);
        rig.Run(ReactionClips.FallLength + 0.2);
        Assert.True(rig.InState(Fall));
        Assert.True(rig.Animator.GetCurrentState(BaseLayer).IsTag(DeadTag));
        var hips = rig.Part(PersonParts.Hips);
        Assert.True(hips.Position.Y < 0.2f, $"lying, the hips are near the ground, not at {hips.Position.Y}");
        // Y here is the cosine of the angle between the hips' up axis and the vertical, so below
        // 0.2 means tipped by more than about 78 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, hips.Rotation).Y < 0.2f, "the body lies flat");

        // Even a second Dead must not restart or leave the fall, so all three triggers are raised
        // at once.
        rig.Animator.SetTrigger(Hit);
        rig.Animator.SetTrigger(HasAngry);
        rig.Animator.SetTrigger(Dead);
        rig.Run(1.0);
        Assert.True(rig.InState(Fall));

        // Standing up is the way out of the fall, and the triggers raised while lying must not
        // pull the person out of the move tree afterwards.
        StandUp(rig.Animator);
        rig.Run(0.1);
        Assert.True(rig.InState(MoveBlendTree));
        Assert.InRange(rig.Part(PersonParts.Hips).Position.Y, PersonShape.HipHeight - 0.05f, PersonShape.HipHeight + 0.05f);
    }

    [Fact]
    public void An_attack_strikes_once_per_blow_while_the_animal_is_near_and_stops_when_it_is_called_off()
    {
        using var rig = new PersonRig();
        var strikes = 0;
        // Counts only events with the strike's name; other events from the clips add nothing.
        rig.People[0].Add(new Heard(name => strikes += name == AttackClips.StrikeEvent ? 1 : 0));
        rig.Animator.SetInteger(AttackDecision, Attacking);
        rig.Animator.SetTrigger(HasAttack);
        rig.Animator.SetFloat(DistanceToTarget, 1f);
        rig.Run(0.2);
        Assert.True(rig.Heading(Attack, AttackLayer));
        Assert.True(rig.InState(MoveBlendTree), "the legs are left to the body layer");

        rig.Run(3.0);
        // A range, because the number of blows that fit depends on where the last one stands when
        // the time is up.
        Assert.InRange(strikes, 2, 3);

        // Only the decision changes; the distance stays at 1, so calling off must work with the
        // animal still near.
        rig.Animator.SetInteger(AttackDecision, NotAttacking);
        rig.Run(1.2);
        Assert.True(rig.InState(Rest, AttackLayer));
        // Read after the layer has come to rest, so a blow already under way when the attack was
        // called off is not held against it.
        var before = strikes;
        rig.Run(2.0);
        Assert.Equal(before, strikes);
    }

    [Theory]
    [InlineData(Panic, "Panic")]
    [InlineData(Chase, "Chase")]
    public void A_flight_and_a_chase_lay_their_own_arms_over_the_run_for_as_long_as_their_flag_is_up_and_a_blow_cuts_in(string flag, string state)
    {
        using var rig = new PersonRig();
        rig.Animator.SetFloat(Speed, RunSpeed);
        rig.Animator.SetBool(flag, true);
        rig.Run(0.4);
        Assert.True(rig.InState(state, AttackLayer));
        // A Vector3 is a value, so this keeps the raised position while the arm moves on, ready
        // for comparison with the resting one.
        var hand = rig.Part(PersonParts.ForearmR).Position;
        rig.Animator.SetBool(flag, false);
        rig.Run(0.5);
        Assert.True(rig.InState(Rest, AttackLayer));
        Assert.True(rig.InState(MoveBlendTree), "the legs stay on the run");
        Assert.True(hand.Y > rig.Part(PersonParts.ForearmR).Position.Y + 0.2f, "the right hand was not raised");

        // The flag stays up while the attack is triggered, so the blow has to interrupt the flight
        // or chase rather than wait for it to end.
        rig.Animator.SetBool(flag, true);
        rig.Run(0.4);
        rig.Animator.SetInteger(AttackDecision, Attacking);
        rig.Animator.SetTrigger(HasAttack);
        rig.Run(0.15);
        Assert.True(rig.Heading(Attack, AttackLayer));
    }

    [Fact]
    public void A_walking_person_far_from_the_animal_never_strikes_of_itself()
    {
        using var rig = new PersonRig();
        rig.Animator.SetFloat(Speed, WalkSpeed);
        // Nearer than the 1 used in the attack test, but with no trigger and no decision set, so
        // closeness alone must not start a blow. The check runs during the two seconds, not just
        // at their end.
        rig.Animator.SetFloat(DistanceToTarget, 0.5f);
        rig.Run(2.0, () => Assert.False(rig.Heading(Attack, AttackLayer)));
    }

    [Fact]
    public void Each_search_number_plays_its_own_search_on_layer_two_tagged_for_the_search_and_then_rests()
    {
        var names = new HashSet<string>();
        for (var i = 0; i < SearchClips.Count; i++)
        {
            // A fresh rig for each number, so no search starts from what the one before left
            // behind.
            using var rig = new PersonRig();
            rig.Run(0.1);
            rig.Animator.SetTrigger(LookingSearch);
            rig.Animator.SetInteger(Rand, i);
            rig.Run(0.4);
            var state = rig.Animator.GetCurrentState(SearchLayer);
            Assert.True(state.IsTag(SearchTag), $"search {i} is tagged");
            // The current state is known by its hash, so the name is looked up in the layer;
            // Single throws if none or several match.
            var name = rig.Controller.Layers[SearchLayer].States.Single(s => s.NameHash == state.NameHash).Name;
            // Add gives false for a name already present, which is how two numbers leading to the
            // same search are caught.
            Assert.True(names.Add(name), $"search {i} is not the same as another");
            Assert.True(rig.InState(MoveBlendTree));
            rig.Run(SearchClips.Length + 0.2);
            Assert.True(rig.InState(Rest, SearchLayer));
            Assert.False(rig.Animator.GetCurrentState(SearchLayer).IsTag(SearchTag));
        }
    }

    [Fact]
    public void Fading_into_a_search_starts_from_the_walking_pose_rather_than_snapping_to_rest()
    {
        using var rig = new PersonRig();
        rig.Animator.SetFloat(Speed, RunSpeed);
        rig.Run(0.5);
        rig.Animator.SetInteger(Rand, 0);
        rig.Animator.SetTrigger(LookingSearch);
        // Taken before the first frame of the fade, as the pose the fade should start from.
        var elbow = rig.Part(PersonParts.ForearmR).LocalRotation;
        rig.Run(1 / 60.0);
        Assert.True(rig.Animator.IsInTransition(SearchLayer));
        // The run holds the elbows bent near a right angle; the search's first pose has them almost straight.
        Assert.True(Quaternion.Dot(elbow, rig.Part(PersonParts.ForearmR).LocalRotation) > 0.98f);
    }

    /// <summary>How far a leg swings from straight down, in degrees.</summary>
    private static float Swing(Quaternion rotation)
    {
        // Turns the straight-down axis by the leg's rotation. An unturned leg gives Y = -1 and so
        // 0 degrees; Y = -0.866 gives 30, whichever way it swings.
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        // Clamped because rounding can push the value just past 1, where Acos gives NaN, and
        // MathF.Max would then carry NaN through the rest of the run.
        return float.RadiansToDegrees(MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)));
    }

    private sealed class Heard(Action<string> heard) : Engine.Scenes.Behaviour, IAnimationEventHandler
    {
        public void OnAnimationEvent(string name) => heard(name);
    }
}
