/*
 * Pins down the rules of WantedService: how fines add up to a level, how the level becomes stars
 * and a chase, and how it cools. Each test builds a WantedStage, on the shipped settings or on
 * JSON of its own, and raises the level through Fine or the service itself. The stage collects
 * level events in Changes and pursuit notices in Notices, and Run and Cool move game time in steps
 * of 0.02 s. Tests that depend on cooling or notices first run past the three seconds in which the
 * service holds both back.
 */
using System.Numerics;
using Yorp.Game.Services.Wanted;

namespace Yorp.Game.Tests.Wanted;

public class WantedServiceTests
{
    /// <summary>A maximum of 100 with whole fines that reach the star bounds: a car 20, a large unit 1, a small one never.</summary>
    private const string Fines = """
        { "MaxUnit": 100, "FineLinkers": [ { "Id": 1, "Value": 20 }, { "Id": 2, "Value": 1 }, { "Id": 3, "Value": -4 } ],
          "PursuitDistance": 30, "TimeToCooling": 15 }
        """;

    [Fact]
    public void Five_cars_with_the_shipped_fines_reach_five_stars_and_the_chase_and_a_sixth_stays_at_the_maximum()
    {
        using var stage = new WantedStage();
        var stars = new List<int>();
        for (var car = 0; car < 6; car++)
        {
            stage.Fine(1);
            stars.Add(stage.Service.GetWantedStar());
        }

        Assert.Equal([1, 2, 3, 4, 5, 5], stars);
        Assert.Equal(100f, stage.Service.WantedUnit);
        Assert.Equal(PursuitStages.Max, stage.Service.Stage);
        // The sixth fine leaves the level at 100 but still raises the event, hence the second 100.
        Assert.Equal([20f, 40f, 60f, 80f, 100f, 100f], stage.Changes);
    }

    [Fact]
    public void Stars_count_whole_fifths_and_the_chase_starts_only_at_the_maximum()
    {
        using var stage = new WantedStage(Fines);
        var s = stage.Service;
        stage.Fine(0);
        // Nineteen units of 1 stay below the 20 that make a star, and the twentieth completes it.
        for (var i = 0; i < 19; i++)
            s.IncreaseWanted(FineObjID.LargeAirConditioner);
        Assert.Equal(0, s.GetWantedStar());
        s.IncreaseWanted(FineObjID.LargeAirConditioner);
        Assert.Equal(1, s.GetWantedStar());

        // 20 + 3 × 20 + 19 = 99, one short of the maximum: four stars and no chase.
        stage.Fine(3);
        for (var i = 0; i < 19; i++)
            s.IncreaseWanted(FineObjID.LargeAirConditioner);
        Assert.Equal((99f, 4, PursuitStages.None), (s.WantedUnit, s.GetWantedStar(), s.Stage));
        s.IncreaseWanted(FineObjID.LargeAirConditioner);
        Assert.Equal((100f, 5, PursuitStages.Max), (s.WantedUnit, s.GetWantedStar(), s.Stage));
    }

    [Fact]
    public void A_negative_fine_changes_nothing_and_an_unknown_one_changes_only_the_event_and_the_delay()
    {
        using var stage = new WantedStage(Fines);
        stage.Fine(1);
        // The small unit is worth -4. It must not turn an increase into a decrease or the reverse,
        // and no event is raised either.
        stage.Service.IncreaseWanted(FineObjID.SmallAirConditioner);
        stage.Service.DecreaseWanted(FineObjID.SmallAirConditioner);
        Assert.Equal([20f], stage.Changes);

        // None has no entry in these fines and counts as 0, so the level stays at 20 while each
        // call still raises the event.
        stage.Service.IncreaseWanted(FineObjID.None);
        stage.Service.DecreaseWanted(FineObjID.None);
        Assert.Equal([20f, 20f, 20f], stage.Changes);
    }

    [Fact]
    public void Decreases_stop_at_zero_and_bring_the_chase_back_to_none_at_half_the_maximum()
    {
        using var stage = new WantedStage(Fines);
        var s = stage.Service;
        stage.Fine(5);
        // The chase has two thresholds: it starts at 100 and ends at 50. At 60 it therefore goes
        // on, and ten more units end it.
        s.DecreaseWanted(FineObjID.Car);
        s.DecreaseWanted(FineObjID.Car);
        Assert.Equal((60f, PursuitStages.Max), (s.WantedUnit, s.Stage));
        for (var i = 0; i < 10; i++)
            s.DecreaseWanted(FineObjID.LargeAirConditioner);
        Assert.Equal((50f, PursuitStages.None), (s.WantedUnit, s.Stage));
        // The level climbs back to 70, above the half, but a chase that has ended needs the full
        // maximum to start again. Four cars then take off 80, which stops at zero.
        stage.Fine(1);
        Assert.Equal(PursuitStages.None, s.Stage);
        for (var i = 0; i < 4; i++)
            s.DecreaseWanted(FineObjID.Car);
        Assert.Equal(0f, s.WantedUnit);
    }

    /// <summary>
    /// The cases fit a star worth MaxUnit / 5 rounded down, but at least 1. For 9 that is 1, so a
    /// fine of 4 gives four stars and a fine of 9 is cut to five. For 3 the division gives 0, and
    /// the minimum of 1 makes three stars.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 5)]
    [InlineData(9, 4, 4)]
    [InlineData(13, 13, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(1, 1, 1)]
    public void Stars_stay_within_zero_to_five_for_any_maximum(int maxUnit, int fine, int expected)
    {
        using var stage = new WantedStage($$"""{ "MaxUnit": {{maxUnit}}, "FineLinkers": [ { "Id": 1, "Value": {{fine}} } ] }""");
        stage.Fine(1);
        Assert.Equal(expected, stage.Service.GetWantedStar());
        stage.Fine(3);
        Assert.InRange(stage.Service.GetWantedStar(), 0, 5);
        // Four fines reach the maximum in each case, such as 4 × 4 = 16 against 9, so the level
        // must equal it exactly.
        Assert.Equal(maxUnit, stage.Service.WantedUnit);
    }

    [Fact]
    public void From_five_stars_cooling_starts_after_the_delay_and_keeps_the_chase_until_half_the_maximum()
    {
        using var stage = new WantedStage();
        stage.Run(4f);
        stage.Fine(5);
        stage.Changes.Clear();

        stage.Run(14.8f);
        Assert.Empty(stage.Changes);
        Assert.Equal(100f, stage.Service.WantedUnit);

        // A cooling step takes 0.08: 624 steps take 49.92 and leave 50.08, just above the half,
        // and one more reaches 50 and ends the chase.
        stage.Cool(624);
        Assert.Equal(50.08f, stage.Service.WantedUnit, 2);
        Assert.Equal(PursuitStages.Max, stage.Service.Stage);
        stage.Cool(1);
        Assert.Equal(50f, stage.Service.WantedUnit, 2);
        Assert.Equal(PursuitStages.None, stage.Service.Stage);
        Assert.Equal(2, stage.Service.GetWantedStar());

        stage.Cool(625);
        Assert.Equal(0f, stage.Service.WantedUnit);
        stage.Run(1f);
        // 624 + 1 + 625 = 1250 events, so the last second spent at zero raised none.
        Assert.Equal(1250, stage.Changes.Count);
    }

    [Fact]
    public void A_fine_restarts_the_cooling_delay_a_zero_fine_too_but_a_decrease_does_not()
    {
        using var stage = new WantedStage(Fines);
        stage.Run(4f);
        stage.Fine(2);
        stage.Run(10f);
        // The zero fine restarts the 15 seconds. The decrease 10 seconds later does not, so
        // nothing cools 14.5 seconds after the zero fine and cooling is under way at 15.5.
        stage.Service.IncreaseWanted(FineObjID.None);
        stage.Run(10f);
        stage.Service.DecreaseWanted(FineObjID.LargeAirConditioner);
        var before = stage.Changes.Count;
        stage.Run(4.5f);
        Assert.Equal(before, stage.Changes.Count);
        stage.Run(1f);
        Assert.True(stage.Changes.Count > before);
        Assert.True(stage.Service.WantedUnit < 39f);
    }

    [Fact]
    public void Nothing_cools_and_no_one_is_told_in_the_first_three_seconds_though_fines_count()
    {
        // With TimeToCooling at 0 only the opening three seconds can hold cooling back, which the
        // checks at 2.9 and 3.1 seconds bracket.
        using var stage = new WantedStage("""{ "MaxUnit": 100, "FineLinkers": [ { "Id": 1, "Value": 20 } ], "PursuitDistance": 30, "TimeToCooling": 0 }""");
        stage.Crowd.People.Add((7, new Vector3(1, 0, 0)));
        stage.Fine(1);
        stage.Run(2.9f);
        Assert.Equal((20f, 0), (stage.Service.WantedUnit, stage.Notices.Count));
        stage.Run(0.2f);
        Assert.True(stage.Service.WantedUnit < 20f);
        Assert.NotEmpty(stage.Notices);
    }

    [Fact]
    public void Every_step_each_pedestrian_strictly_within_the_distance_is_told_the_stage_and_the_others_nothing()
    {
        using var stage = new WantedStage(Fines);
        // The distances from the player are 29.9, exactly 30 and about 14.1. The one at 30 is left
        // out because the limit itself does not count.
        stage.Crowd.People.AddRange([(4, new Vector3(0, 0, 29.9f)), (9, new Vector3(30, 0, 0)), (2, new Vector3(0, 10, 10))]);
        stage.Run(3.5f);
        stage.Notices.Clear();

        stage.Fixture.Step(1);
        Assert.Equal([(4, PursuitStages.None), (2, PursuitStages.None)], stage.Notices);

        stage.Fine(5);
        stage.Notices.Clear();
        stage.Run(0.1f);
        // 0.1 s is five steps, and two pedestrians in range make ten notices.
        Assert.Equal(10, stage.Notices.Count);
        Assert.All(stage.Notices, n => Assert.Equal(PursuitStages.Max, n.Stage));
        Assert.DoesNotContain(stage.Notices, n => n.Index == 9);
    }
}
