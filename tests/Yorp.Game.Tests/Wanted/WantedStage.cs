using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Wanted;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.Wanted;

/// <summary>A running level with the wanted service on real static data, the player at the origin and a crowd the test places.</summary>
internal sealed class WantedStage : IDisposable
{
    public WantedStage(string? settings = null)
    {
        if (settings is not null)
            Fixture.WriteAsset("Services/WantedSettings", settings);
        Fixture.StartWorld(_ => new SceneObject("Ticker").Add(new ContainerTicker()));
        Fixture.Register<IStaticDataService>(new StaticDataService());
        Fixture.Register<IPlayerSpawnerService>(new ReadyPlayerSpawner());
        Service = new WantedService(Crowd);
        Fixture.Start(Fixture.Register<IWantedService>(Service));
        Service.OnWantedChanged += Changes.Add;
        Service.OnPursuit += (index, stage) => Notices.Add((index, stage));
    }

    public ServiceFixture Fixture { get; } = new();

    public Roster Crowd { get; } = new();

    public WantedService Service { get; }

    public List<float> Changes { get; } = new();

    public List<(int Index, PursuitStages Stage)> Notices { get; } = new();

    /// <summary>Runs physics steps of 0.02 s until <paramref name="seconds"/> more of game time have passed.</summary>
    public void Run(float seconds) => Fixture.Step((int)MathF.Round(seconds / 0.02f));

    /// <summary>Runs until cooling has taken <paramref name="steps"/> more steps off the value.</summary>
    public void Cool(int steps)
    {
        var target = Changes.Count + steps;
        for (var guard = 0; Changes.Count < target && guard < steps * 4 + 2000; guard++)
            Fixture.Step(1);
        Assert.Equal(target, Changes.Count);
    }

    public void Fine(int cars)
    {
        for (var i = 0; i < cars; i++)
            Service.IncreaseWanted(FineObjID.Car);
    }

    public void Dispose() => Fixture.Dispose();

    internal sealed class Roster : IPedestrianRoster
    {
        public List<(int Index, Vector3 Position)> People { get; } = new();

        public int Count => People.Count;

        public int IndexAt(int slot) => People[slot].Index;

        public Vector3 PositionAt(int slot) => People[slot].Position;
    }
}
