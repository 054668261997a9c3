using System.Numerics;
using Engine;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.People;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>A straight pavement of waypoints two metres apart along +z, with the placeholder at 0, for a simulation to walk.</summary>
internal static class TestStreet
{
    /// <summary>A world of its own with the street and one plain person on it, after its first frame.</summary>
    public static World WithOnePerson(IBehaviourList behaviours) => WithPeople(behaviours, 1);

    /// <summary>A world of its own, seeded with <paramref name="seed"/>, with <paramref name="people"/> plain people
    /// on a street of <paramref name="waypoints"/> waypoints, after its first frame.</summary>
    public static World WithPeople(IBehaviourList behaviours, int people, int seed = 0, int waypoints = 10)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Street", _ => { }));
        var world = new World(catalog, seed);
        world.LoadScene("Street");
        Add(waypoints);
        var reference = new SceneObject("Reference");
        var pool = new PedestrianPool([PedestrianTemplates.CreateTemplate(PersonStyle.Plain)]);
        API.Initialize(reference.Transform, people, pool, new PedestrianSystemOptions(behaviours) { MinDistanceToAdd = 0 });
        world.Step(1 / 60.0);
        return world;
    }

    public static WaypointManager Add(int waypoints = 10)
    {
        var count = waypoints + 1;
        var positions = new Vector3[count];
        var neighbours = new int[count][];
        var crossings = new bool[count][];
        var roles = new WaypointRole[count];
        var priorities = new int[count];
        neighbours[0] = [];
        crossings[0] = [];
        for (var i = 1; i < count; i++)
        {
            positions[i] = new Vector3(0, 0, i * 2);
            neighbours[i] = i == 1 ? [2] : i == count - 1 ? [i - 1] : [i - 1, i + 1];
            crossings[i] = new bool[neighbours[i].Length];
            roles[i] = WaypointRole.Pavement;
            priorities[i] = 2;
        }
        return new SceneObject("Walkways").Add(new WaypointManager(positions, neighbours, crossings, roles, priorities));
    }
}
