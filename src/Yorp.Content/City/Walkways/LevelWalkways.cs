using System.Numerics;
using Engine.Scenes;
using Quarn.PedestrianSystem;

namespace Yorp.Content.City.Walkways;

/// <summary>Puts a level's walkways where its pedestrians and path searches find them.</summary>
public static class LevelWalkways
{
    /// <summary>A scene object with the graph for the pedestrian simulation and the grid baker for path search.</summary>
    public static SceneObject Add(WaypointGraph graph)
    {
        var host = new SceneObject("Walkways");
        host.Add(ManagerOf(graph));
        host.Add(new NavigationInstaller());
        return host;
    }

    public static WaypointManager ManagerOf(WaypointGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        var count = graph.Count;
        var positions = new Vector3[count];
        var neighbours = new int[count][];
        var crossings = new bool[count][];
        var roles = new WaypointRole[count];
        var priorities = new int[count];
        for (var i = 0; i < count; i++)
        {
            var w = graph[i];
            positions[i] = w.Position;
            neighbours[i] = [.. w.Neighbours];
            crossings[i] = new bool[w.Links.Count];
            for (var l = 0; l < w.Links.Count; l++)
                crossings[i][l] = w.Links[l].IsCrossing;
            roles[i] = w.Kind switch
            {
                WaypointKind.Pavement => WaypointRole.Pavement,
                WaypointKind.Path => WaypointRole.Path,
                WaypointKind.Crossing => WaypointRole.Crossing,
                _ => WaypointRole.Unused,
            };
            priorities[i] = w.Priority;
        }
        return new WaypointManager(positions, neighbours, crossings, roles, priorities);
    }

    /// <summary>Starts the walkable grid's bake once the city's colliders are in the world, before the first frame.</summary>
    private sealed class NavigationInstaller : Behaviour
    {
        protected override void OnStart()
        {
            if (Owner.World is { } world && Engine.Navigation.PathSeeker.Of(world) is null)
                CityNavigation.Install(world);
        }
    }
}
