/*
 * Plays one carry from start to end in the running game: walk to a unit, catch it, fly up with it,
 * drop it, and watch it break, bring a fine and dissolve. The steps depend on one another, as each
 * key press and wait sets up the state the next check reads. Game state comes from the world, the
 * shared catch skill and the wanted service.
 */
using System.Numerics;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Content.GrabItems;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Wanted;
using Yorp.Game.Tests.Play;
using Yorp.Game.Tests.Story;
using Zarvo.Services;

namespace Yorp.Game.Tests.GrabItems;

public class CarryTests
{
    [Fact]
    public void A_unit_caught_on_the_pavement_is_carried_up_in_flight_and_let_go_high_up_breaks_where_it_lands_and_fines()
    {
        using var play = new Play.Play();
        var pilot = new Pilot(play);
        // Picks the street spot nearest the animal, then the item nearest that spot, so the walk
        // is short and the unit is one placed on the street.
        var spot = GrabItemPlacement.StreetSpots(CityPlan.Level1).MinBy(s => Vector3.Distance(s, play.Animal.Position));
        var item = play.World.FindAll<GrabItem>().MinBy(i => Vector3.Distance(i.Transform.Position, spot))!;
        Assert.True(pilot.WalkTo(item.Transform.Position, 1.7f, 60), $"could not reach the unit at {item.Transform.Position}: at {play.Animal.Position}");
        pilot.Idle(0.4);
        Assert.True(play.Shown("Catch"));
        play.Tap(Key.E);
        play.Run(0.5);
        Assert.Same(item, CatchRoofPlay.Catch.Held);

        play.Tap(Key.F);
        play.Hold(Key.R);
        play.Run(3);
        play.Release(Key.R);
        Assert.True(play.Animal.IsFlying);
        Assert.Same(item, CatchRoofPlay.Catch.Held);
        Assert.True(item.Transform.Position.Y > 6, $"the unit hangs at {item.Transform.Position} under the animal at {play.Animal.Position}");

        var fines = new List<float>();
        // Subscribed just before the drop, so fines raised earlier in the run are not counted.
        SingleService<IWantedService>.Instance!.OnWantedChanged += fines.Add;
        play.Tap(Key.E);
        play.Run(4);
        Assert.Null(CatchRoofPlay.Catch.Held);
        Assert.True(item.Get<GrabLife>()!.IsOverHealth, $"the unit landed whole at {item.Transform.Position}");
        Assert.True(fines.Count > 0 && fines.Max() > 0, "no fine for the broken unit");
        // The wait and the dissolve count 0.02 s a wait, and at 60 frames a second a wait lasts two frames.
        play.Run(9);
        // The range excludes both ends: the dissolve has begun but the wreck is still there. Four
        // more seconds must finish it.
        Assert.InRange(item.Get<DisintegrationVisualizer>()!.Dissolve, 0.1f, 0.69f);
        play.Run(4);
        Assert.True(item.Owner.IsDestroyed, "the wreck has not dissolved away");
    }
}
