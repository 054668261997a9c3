/*
 * Drops two units in a bare stage, one from 0.5 and one from 9 high, and follows both through the
 * same seconds. The high one must break, burn, dissolve and go, while the low one stays whole as
 * the control.
 */
using System.Numerics;
using Engine.Effects;
using Yorp.Content.GrabItems;
using Yorp.Game.Interactive;
using Yorp.Game.Tests.Catch;

namespace Yorp.Game.Tests.GrabItems;

public class FallTests
{
    [Fact]
    public void A_long_fall_breaks_a_unit_bang_fire_fine_then_a_dissolve_that_removes_it_and_a_short_one_does_not()
    {
        using var stage = new CatchStage();
        var fines = new List<float>();
        stage.Wanted.OnWantedChanged += fines.Add;
        var low = stage.Place(new Vector3(-6, 0.5f, 6), GrabItemTemplates.SmallAirConditioner);
        var high = stage.Place(new Vector3(6, 9f, 6));
        stage.Run(2);

        Assert.False(low.Get<GrabLife>()!.IsOverHealth);
        Assert.True(high.Get<GrabLife>()!.IsOverHealth);
        var parts = high.Transform.Children.Select(c => c.Owner).ToList();
        Assert.True(parts.Single(p => p.Name == "Explosion").ActiveSelf);
        Assert.True(parts.Single(p => p.Name == "Fire").Get<VisualEffect>()!.IsPlaying);
        // One fine for two landings: the short fall adds none.
        Assert.Single(fines);

        var dissolve = high.Get<DisintegrationVisualizer>()!;
        // Two seconds in, the unit is broken but the dissolve has not started. It is partly
        // through at 7 s and the unit is gone by 9.5 s.
        Assert.Equal(0f, dissolve.Dissolve);
        stage.Run(5);
        Assert.InRange(dissolve.Dissolve, 0.05f, 0.69f);
        stage.Run(2.5);
        Assert.True(high.Owner.IsDestroyed);
        Assert.False(low.Owner.IsDestroyed);
        Assert.Empty(stage.Fixture.Errors);
    }
}
