/*
 * Plays the catch skill on a CatchStage: items are placed near the player, time is run in small
 * frames, and catch is pressed as the controls would. Two states are read side by side: Reach,
 * which chooses an item and its grab point, and Catch, which holds an item and shows the arc. A
 * press toggles the use, so its effect depends on the presses before it, and the tests run about
 * 0.3 s after placing an item so that a choice exists to be taken. The damping test at the end
 * needs no stage and checks the spring's factor alone.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Content.GrabItems;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Skills;

namespace Yorp.Game.Tests.Catch;

public class CatchTests
{
    /// <summary>
    /// Two units straight ahead of the player, who stands at the origin facing +z; on the drop
    /// stage this is over the middle of the stand.
    /// </summary>
    private static readonly Vector3 InReach = new(0, 0, 2f);

    /// <summary>
    /// Distance from a grab point to the player's CatchRoot, used both to judge which point should
    /// be chosen and how closely an item is held.
    /// </summary>
    private static float HeldGap(CatchStage stage, Transform point) =>
        Vector3.Distance(point.Position, stage.Player.CatchRoot.Position);

    [Fact]
    public void The_button_shows_with_the_first_item_in_reach_the_choice_follows_after_a_fifth_of_a_second_and_a_destroyed_item_counts_as_gone()
    {
        using var stage = new CatchStage();
        var first = stage.Place(InReach);
        // Three frames of 0.02 s: enough for the button to show, too few for a choice.
        stage.Run(0.06);
        Assert.Equal([true], stage.Button);
        Assert.Null(stage.Reach.GrabItem);

        var second = stage.Place(InReach + new Vector3(1.2f, 0, 0));
        stage.Run(0.3);
        Assert.Equal([true], stage.Button);
        Assert.NotNull(stage.Reach.GrabItem);
        Assert.Equal(2, stage.Reach.InReach);
        // Of the large unit's two points the choice is the one nearer the hold point.
        var chosen = stage.Reach.GrabPoint!;
        var item = stage.Reach.GrabItem!;
        Assert.All(item.Points, p => Assert.True(HeldGap(stage, chosen) <= HeldGap(stage, p.Transform) + 1e-4f));
        Assert.Equal(chosen, Assert.IsType<CapturePointsVFX>(item.CapturePointsVFX).Target);

        stage.Fixture.World.Destroy(first.Owner);
        stage.Run(0.3);
        // The second unit is still in reach, so losing the first raises another show and no hide;
        // the hide waits until nothing is left.
        Assert.Equal([true, true], stage.Button);
        stage.Fixture.World.Destroy(second.Owner);
        stage.Run(0.5);
        Assert.Equal([true, true, false], stage.Button);
        Assert.Equal(0, stage.Reach.InReach);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void A_press_lifts_the_item_to_the_hold_point_under_the_arc_and_the_next_press_lets_it_fall()
    {
        using var stage = new CatchStage();
        var item = stage.Place(InReach);
        var events = new List<string>();
        item.OnGrabStart += () => events.Add("start");
        item.OnGrabEnd += () => events.Add("end");
        stage.Run(0.3);

        stage.Press();
        stage.Run(2.5);
        var point = stage.Reach.GrabPoint!;
        Assert.True(stage.Catch.IsGrabbing);
        Assert.True(HeldGap(stage, point) < 0.5f, $"the held point is {HeldGap(stage, point)} from the hold point");
        var arc = stage.Catch.Arc!;
        Assert.True(arc.IsShown);
        Assert.True(Vector3.Distance(arc.Start, stage.Player.CatchRoot.Position) < 1e-3f);
        Assert.True(Vector3.Distance(arc.End, point.Position) < 1e-3f);
        Assert.All(arc.Beads, b => Assert.True(b.Y >= MathF.Min(arc.Start.Y, arc.End.Y) - 0.01f));
        // The item hangs at the hold point, yet the string still shows, from the animal's mouth to the item.
        var beads = arc.Beads.ToList();
        Assert.True(Vector3.Distance(beads[0], beads[^1]) > 0.5f, $"the string is a knot {Vector3.Distance(beads[0], beads[^1])} long");

        stage.Press();
        stage.Run(1.5);
        Assert.Equal(["start", "end"], events);
        Assert.False(arc.IsShown);
        Assert.True(item.Transform.Position.Y < 0.1f, $"the released unit rests at {item.Transform.Position}");
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void The_spring_settles_the_item_at_the_same_place_at_30_60_and_144_frames_a_second()
    {
        var rest = new List<Vector3>();
        // A fresh stage for each rate, so the runs share only the list of resting places. The
        // frame length goes to Run, which would otherwise step by 0.02 s whatever the rate.
        foreach (var fps in (ReadOnlySpan<double>)[30, 60, 144])
        {
            using var stage = new CatchStage(overDrop: true);
            stage.Place(InReach);
            stage.Run(0.3, 1 / fps);
            stage.Press();
            stage.Run(0.5, 1 / fps);
            // The stand goes, and the unit hangs from the spring alone.
            stage.Fixture.World.Destroy(stage.Stand!);
            stage.Run(3, 1 / fps);
            var body = stage.Catch.Held!.Rigidbody!;
            var peak = 0f;
            // Watches a whole second frame by frame and keeps the highest speed, because a
            // swinging item is almost still at each turn and a single reading there could pass for
            // settled.
            for (var i = 0; i < (int)fps; i++)
            {
                stage.Run(1 / fps, 1 / fps);
                peak = MathF.Max(peak, body.Velocity.Length());
            }
            Assert.True(peak < 0.05f, $"still moving at {peak} m/s at {fps} fps");
            var gap = HeldGap(stage, stage.Reach.GrabPoint!);
            // It hangs below the hold point by its weight over the stiffness, and no more.
            Assert.InRange(gap, 0.1f, 0.45f);
            rest.Add(body.Position);
        }
        Assert.All(rest, p => Assert.True(Vector3.Distance(p, rest[0]) < 0.01f, $"{p} against {rest[0]}"));
    }

    [Fact]
    public void An_item_destroyed_while_held_leaves_the_arc_in_place_and_the_next_item_is_caught_as_before()
    {
        using var stage = new CatchStage();
        var first = stage.Place(InReach);
        stage.Run(0.3);
        stage.Press();
        stage.Run(1);
        first.Owner.Get<GrabLife>()!.ApplyDamage(1000);
        stage.Run(8);
        Assert.True(first.Owner.IsDestroyed);
        var arc = stage.Catch.Arc!;
        Assert.False(arc.IsDestroyed);
        Assert.False(stage.Catch.IsGrabbing);

        // Losing the item ended the hold but not the use, so this press only hides the arc; the
        // one after the new item is placed does the catching.
        stage.Press();
        Assert.False(arc.IsShown);
        var second = stage.Place(InReach + new Vector3(0.5f, 0, 0), GrabItemTemplates.SmallAirConditioner);
        stage.Run(0.3);
        stage.Press();
        stage.Run(1.5);
        Assert.Same(second, stage.Catch.Held);
        Assert.True(arc.IsShown);
        Assert.True(Vector3.Distance(arc.End, second.Points[0].Transform.Position) < 1e-3f);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void A_press_before_anything_is_chosen_holds_nothing_and_its_string_hangs_from_the_animal_not_from_the_origin()
    {
        using var stage = new CatchStage();
        stage.Place(InReach);
        stage.Run(0.06);
        Assert.Null(stage.Reach.GrabItem);

        stage.Press();
        stage.Run(0.1);
        var arc = stage.Catch.Arc!;
        Assert.False(stage.Catch.IsGrabbing);
        Assert.True(arc.IsShown);
        // With no item to reach for, both ends of the string sit together at the animal, and the
        // beads may stray less than 1.5 from there.
        Assert.True(Vector3.Distance(arc.End, arc.Start) < 1e-3f, $"the string ends at {arc.End}, its start at {arc.Start}");
        Assert.All(arc.Beads, b => Assert.True(Vector3.Distance(b, arc.Start) < 1.5f, $"a bead at {b}"));
    }

    [Fact]
    public void An_item_torn_beyond_the_greatest_distance_is_let_go_once_and_the_next_press_only_ends_the_use()
    {
        using var stage = new CatchStage();
        var item = stage.Place(InReach);
        var ends = 0;
        item.OnGrabEnd += () => ends++;
        stage.Run(0.3);
        stage.Press();
        stage.Run(0.5);
        Assert.True(stage.Catch.IsGrabbing);

        // Flung away by something else: the shipped settings let go beyond 12 units.
        item.Transform.Position = new Vector3(0, 1, 20);
        stage.Run(0.1);
        Assert.False(stage.Catch.IsGrabbing);
        Assert.Equal(1, ends);
        // The hold is over, the use is not: the arc stays until the next press.
        var arc = stage.Catch.Arc!;
        Assert.True(arc.IsShown);

        stage.Press();
        stage.Run(0.1);
        Assert.False(arc.IsShown);
        // The end was already raised when the item was torn away, so ending the use must not raise
        // it a second time.
        Assert.Equal(1, ends);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void The_choice_follows_the_reach_during_a_hold_so_an_item_that_left_is_never_pulled_back_and_one_that_came_can_be_taken()
    {
        using var stage = new CatchStage();
        var held = stage.Place(InReach);
        stage.Run(0.1);
        // A step behind the first, so that each search in turn names its own item.
        var left = stage.Place(InReach + new Vector3(1.2f, 0, 0));
        stage.Run(0.3);
        stage.Press();
        stage.Run(0.05);
        Assert.NotNull(stage.Catch.Held);
        // Either unit may have been the one chosen, so the names are swapped if needed: from here
        // held is the caught unit and left is the one about to be moved away.
        if (stage.Catch.Held != held)
            (held, left) = (left, held);

        var came = stage.Place(InReach + new Vector3(-1.2f, 0, 0), GrabItemTemplates.SmallAirConditioner);
        stage.Run(0.1);
        // Still within the catch's greatest distance, so a pull from here would work.
        left.Transform.Position = new Vector3(6, 0, 2);
        stage.Run(0.5);
        stage.Press();
        // Items are told apart by identity, and a step without a choice adds null.
        var chosen = new HashSet<GrabItem?>(ReferenceEqualityComparer.Instance);
        // One second, sampled at each 0.02 s step, since a brief choice of the distant unit would
        // be missed by a single look at the end.
        for (var i = 0; i < 50; i++)
        {
            stage.Run(0.02);
            chosen.Add(stage.Reach.GrabItem);
        }
        Assert.DoesNotContain(left, chosen);
        Assert.Contains(came, chosen);

        // The previous press let the held unit go, so this one takes whatever is chosen now.
        stage.Press();
        stage.Run(0.5);
        Assert.NotNull(stage.Catch.Held);
        Assert.NotSame(left, stage.Catch.Held);
        Assert.True(Vector3.Distance(left.Transform.Position, new Vector3(6, 0, 2)) < 0.5f, $"the unit out of reach moved to {left.Transform.Position}");
        Assert.Empty(stage.Fixture.Errors);
    }

    /// <summary>
    /// The expected factors fit one minus damping times 0.02, kept between 0 and 1: 5 gives 1 - 0.1
    /// = 0.9, 50 gives 0, and -3 would give 1.06 but stays at 1, so a negative damping cannot speed
    /// the item up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(5f, 0.9f)]
    [InlineData(50f, 0f)]
    public void Damping_takes_a_share_of_the_velocity_each_step_and_never_adds_to_it(float damping, float factor) =>
        Assert.Equal(factor, new CatchSpring(160f, damping).Factor, 4);
}
