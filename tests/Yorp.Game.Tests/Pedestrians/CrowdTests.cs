using System.Numerics;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Xunit;
using Yorp.Content.City.Walkways;
using Yorp.Game.Services.PlayerSpawner;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>The level's crowd, in the booted game.</summary>
public sealed class CrowdTests
{
    [Fact]
    public void The_level_fills_with_sixty_people_who_walk_the_pavements_near_the_player_and_leave_no_handlers_behind()
    {
        using var boot = new GameBoot();
        Assert.True(boot.RunUntil(() => API.ActiveCount == 60, TimeSpan.FromSeconds(60)), "the crowd never reached sixty");
        var pedestrians = API.GetAllPedestrian()!;
        var start = new Vector3[pedestrians.Count];
        for (var i = 0; i < start.Length; i++)
            start[i] = pedestrians[i].Transform.Position;

        boot.Run(10);

        var graph = WaypointGraph.Level1;
        var player = boot.World.FindFirst<Player>()!.Transform.Position;
        var moved = 0;
        foreach (var p in pedestrians)
        {
            if (!p.IsInUse)
                continue;
            var position = p.Transform.Position;
            var nearest = graph[graph.Nearest(position)].Position;
            Assert.True(Steering.FlatDistance(position, nearest) < WaypointGraph.MaxLinkLength, $"{p.PedestrianIndex} strayed to {position}");
            Assert.True(Steering.FlatDistance(position, player) < 75f, $"{p.PedestrianIndex} kept at {position}");
            if (Vector3.Distance(position, start[p.PedestrianIndex]) > 3f)
                moved++;
        }
        Assert.True(moved > 40, $"only {moved} people walked");
        Assert.True(Events.HandlerCount > 0);

        boot.World.LoadScene("Level1");
        boot.Run(0.1);
        Assert.Null(API.GetAllPedestrian());
        Assert.Equal(0, Events.HandlerCount);
    }
}
