/*
 * Checks that StatBar turns the wanted level of a WantedStage into star fills and pulses, with
 * steps run after each change so that the animation can finish before it is read.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Content.Windows;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Services.Wanted;

namespace Yorp.Game.Tests.Wanted;

public class StatBarTests
{
    [Fact]
    public void Stars_fill_by_their_share_part_way_too_pulse_at_the_maximum_and_settle_below_it()
    {
        using var stage = new WantedStage();
        var root = new SceneObject("PlayerStatBar");
        StatBarLayout.Build(root);
        var bar = root.Get<StatBar>()!;
        stage.Fixture.Step(1);
        bar.Construct();

        stage.Fine(2);
        // Two cars give 40 and the large unit lifts the level to 50. At 20 a star that is two full
        // stars and a half.
        stage.Service.IncreaseWanted(FineObjID.LargeAirConditioner);
        stage.Fixture.Step(20);
        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], bar.Stars.Select(s => MathF.Round(s.FillAmount, 3)));
        Assert.False(bar.IsPulsing(0));

        stage.Fine(3);
        stage.Fixture.Step(5);
        Assert.All(Enumerable.Range(0, 5), i => Assert.True(bar.IsPulsing(i)));
        Assert.Contains(bar.Stars, s => s.Transform.LocalScale != Vector3.One);

        // The drop from 100 to 80 ends the pulse, and each scale must return to exactly one.
        stage.Service.DecreaseWanted(FineObjID.Car);
        stage.Fixture.Step(20);
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(bar.IsPulsing(i)));
        Assert.All(bar.Stars, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        Assert.Equal([1f, 1f, 1f, 1f, 0f], bar.Stars.Select(s => MathF.Round(s.FillAmount, 3)));

        // The fine lifts the level from 80 to 100, yet the fifth star stays empty because a closed
        // bar no longer follows it.
        bar.Close();
        stage.Fine(1);
        stage.Fixture.Step(20);
        Assert.Equal(0f, bar.Stars[4].FillAmount);
    }
}
