/*
 * Checks the cheat buttons against a real wanted service and a Crowd that only records its calls,
 * and then that the cheats service starts with its settings and logs no error.
 */
using Engine.Scenes;
using Yorp.Game.Services.LegalCheats;
using Zarvo.Services.Factory;

namespace Yorp.Game.Tests.Wanted;

public class WantedCheatsTests
{
    private sealed class Crowd(int count) : IPedestrianCheats
    {
        public List<string> Calls { get; } = new();

        public int Count => count;

        public void PursueAll() => Calls.Add("pursue");

        public void GoBack(int slot) => Calls.Add("back " + slot);

        public void LogWay(int slot) => Calls.Add("log " + slot);
    }

    [Fact]
    public void The_buttons_move_the_level_by_a_cars_fine_within_its_bounds_and_reach_each_pedestrian()
    {
        using var stage = new WantedStage();
        var crowd = new Crowd(2);
        var cheats = new SceneObject("Cheats").Add(new WantedCheats(crowd));
        stage.Fixture.Step(1);

        // A decrease at zero stays at zero. Six increases of 20 would make 120 but stop at 100, so
        // the next decrease gives 80.
        cheats.DecreaseWanted();
        Assert.Equal(0f, stage.Service.WantedUnit);
        for (var i = 0; i < 6; i++)
            cheats.IncreaseWanted();
        Assert.Equal((100f, 5), (stage.Service.WantedUnit, stage.Service.GetWantedStar()));
        cheats.DecreaseWanted();
        Assert.Equal(80f, stage.Service.WantedUnit);

        cheats.PedestrianPursue();
        cheats.PedestrianGettingBackWay();
        // After sending each pedestrian back the cheat logs the way of the whole crowd, so two
        // slots give two calls to go back and four logs.
        Assert.Equal(["pursue", "back 0", "log 0", "log 1", "back 1", "log 0", "log 1"], crowd.Calls);
    }

    [Fact]
    public void The_service_takes_its_settings_and_asks_nothing_of_the_level()
    {
        using var stage = new WantedStage();
        stage.Fixture.Register<IFactoryService>(new FactoryService());
        var service = new LegalCheatsService();
        stage.Fixture.Start(stage.Fixture.Register<ILegalCheatsService>(service));
        service.InitOnlyEditor();
        // Single fails on an empty list as well as on a second cheat, so adding one to the
        // settings means changing this check.
        Assert.Equal("DeveloperOverlay", Assert.Single(service.Settings!.Cheats).Name);
        Assert.Empty(stage.Fixture.Errors);
    }
}
