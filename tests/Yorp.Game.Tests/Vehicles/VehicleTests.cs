/*
 * Checks in a running CityStage what follows when a car is hit or wrecked: explosion, fire, fine,
 * the shove on a neighbour, removal of the wreck and the health bar. Each test builds its own
 * stage, places its cars and lets game time pass with Run before reading results. Damage comes
 * from shots or straight through VehicleLife, and the bar is driven directly by SetHealth.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Yorp.Content.Audio;
using Yorp.Content.Cars;
using Yorp.Game.Interactive;

namespace Yorp.Game.Tests.Vehicles;

public class VehicleTests
{
    [Fact]
    public void Three_shots_wreck_a_car_once_bang_and_burn_it_fine_the_player_once_and_leave_the_wreck_while_it_is_seen()
    {
        using var stage = new CityStage();
        var car = stage.PlaceCar(new Vector3(0, 0, 12));
        var destroyed = 0;
        car.OnDestroyed += () => destroyed++;
        var changes = new List<float>();
        stage.Wanted.OnWantedChanged += changes.Add;

        stage.Shoot(car);
        stage.Shoot(car);
        Assert.False(car.IsWrecked);
        Assert.Equal(10f, car.Get<VehicleLife>()!.Health);
        // The third shot takes the last 10 of health and the fourth hits a wreck. One event, one
        // fine of 20 and one explosion show that the extra hit adds nothing.
        stage.Shoot(car);
        stage.Shoot(car);

        Assert.True(car.IsWrecked);
        Assert.Equal(1, destroyed);
        Assert.Equal([20f], changes);
        Assert.Equal([GameAudio.Effects.Explosion], stage.Sounds.Clips);
        var fire = car.Owner.Transform.Children.Single(c => c.Owner.Name == "Fire").Owner;
        Assert.True(fire.ActiveSelf);
        Assert.True(fire.Get<VisualEffect>()!.IsPlaying);
        Assert.True(car.CleanupRenderer!.GetFloat(ShaderProperties.Health, 1f) < 0.5f);

        // Twenty seconds is longer than the 14 to 16 in which an unseen, distant wreck is removed,
        // so being seen is what keeps this one.
        stage.Run(20f);
        Assert.False(car.IsDestroyed);
        Assert.False(car.Owner.IsDestroyed);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void Five_cars_wrecked_in_a_row_reach_five_stars_and_the_chase_and_the_stars_cool_off_afterwards()
    {
        using var stage = new CityStage();
        // Passes the first three seconds, in which the wanted level does not cool.
        stage.Run(3f);
        var stars = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            var car = stage.PlaceCar(new Vector3(i * 4f - 8f, 0, 14));
            for (var hit = 0; hit < 3; hit++)
                stage.Shoot(car);
            stars.Add(stage.Wanted.GetWantedStar());
        }

        Assert.Equal([1, 2, 3, 4, 5], stars);
        Assert.Equal(Services.Wanted.PursuitStages.Max, stage.Wanted.Stage);
        stage.Run(14f);
        Assert.Equal(5, stage.Wanted.GetWantedStar());
        // One second completes the 15 second delay. Cooling then takes about 4 a second, so 12.6
        // seconds bring 100 to about 49.6: two whole fifths, and below the half at which the chase
        // ends.
        stage.Run(1f + 12.6f);
        Assert.Equal(2, stage.Wanted.GetWantedStar());
        Assert.Equal(Services.Wanted.PursuitStages.None, stage.Wanted.Stage);
        stage.Run(13f);
        Assert.Equal(0, stage.Wanted.GetWantedStar());
    }

    [Fact]
    public void The_blast_shoves_a_neighbouring_car()
    {
        using var stage = new CityStage();
        var car = stage.PlaceCar(new Vector3(0, 0, 12));
        var neighbour = stage.PlaceCar(new Vector3(3, 0, 12));
        // The position is read after a second of running, so movement right after placing is not
        // taken for the blast.
        stage.Run(1f);
        var before = neighbour.Transform.Position;

        car.Get<VehicleLife>()!.ApplyDamage(CarTemplates.Health);
        stage.Run(0.5f);

        Assert.True(neighbour.Transform.Position.X > before.X + 0.05f || neighbour.Transform.Position.Y > before.Y + 0.05f);
    }

    [Fact]
    public void A_hand_placed_wreck_far_away_and_out_of_sight_is_removed_without_any_spawn_point()
    {
        using var stage = new CityStage();
        var car = stage.PlaceCar(new Vector3(0, 0, 12));
        car.Get<VehicleLife>()!.ApplyDamage(100f);
        stage.LookAway(new Vector3(0, 0, -30));

        // The removal has to fall between 14 and 16 seconds, so a shorter or longer wait in the
        // game breaks one of the two checks.
        stage.Run(14f);
        Assert.False(car.Owner.IsDestroyed);
        stage.Run(2f);
        Assert.True(car.Owner.IsDestroyed);
        Assert.Equal(0, stage.Spawner.OneTimeCount);
    }

    [Fact]
    public void The_health_bar_shows_only_the_last_of_quick_hits_clamped_and_hides_again()
    {
        using var stage = new CityStage();
        var car = stage.PlaceCar(new Vector3(0, 0, 12));
        var bar = car.Owner.Transform.Children.Single(c => c.Owner.Name == "HealthBar").Owner;
        var visualizer = bar.Get<HealthVisualizer>()!;
        var renderer = bar.Get<MeshRenderer>()!;
        stage.Run(1.2f);
        Assert.Equal(0f, renderer.GetColor(ShaderProperties.Tint, Color.White).A, 2);

        visualizer.SetHealth(0.6f);
        stage.Run(0.1f);
        // The second hit comes 0.1 s after the first and restarts the wait. Shown is still 1 after
        // 0.2 s more, so 0.6 never appears, and by 0.4 s it is 0, the clamped -2.
        visualizer.SetHealth(-2f);
        stage.Run(0.2f);
        Assert.Equal(1f, visualizer.Shown);
        stage.Run(0.2f);
        Assert.Equal(0f, visualizer.Shown);
        Assert.Equal(0f, renderer.GetFloat(ShaderProperties.Health, 1f));
        stage.Run(0.6f);
        Assert.Equal(0f, renderer.GetColor(ShaderProperties.Tint, Color.White).A, 2);

        visualizer.SetHealth(3f);
        stage.Run(0.4f);
        Assert.Equal(1f, renderer.GetFloat(ShaderProperties.Health, 0f));
    }
}
