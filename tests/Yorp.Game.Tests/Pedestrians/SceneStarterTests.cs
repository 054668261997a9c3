/*
 * Starts the pedestrian simulation by adding a component to a scene object, then follows it
 * through filling the street, a fright and shutdown. The first step brings the people in, later
 * steps let them react, and the shutdown must leave neither pedestrians nor event handlers behind
 * in the static API.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.People;
using Yorp.Game.PedestrianReaction;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>The simulation started from a scene component, without the pedestrian service.</summary>
public sealed class SceneStarterTests
{
    [Fact]
    public void The_scene_starter_fills_a_street_with_people_each_with_the_games_seventeen_behaviours_of_its_own_and_a_fright_turns_them_away()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Street", _ => { }));
        var world = new World(catalog);
        world.LoadScene("Street");
        TestStreet.Add();
        var reference = new SceneObject("Reference");
        var pool = new PedestrianPool([PedestrianTemplates.CreateTemplate(PersonStyle.Plain)]);
        new SceneObject("Starter").Add(new PedestrianSystemComponent(reference.Transform, 3, pool, minDistanceToAdd: 0));
        world.Step(1 / 60.0);

        var people = API.GetAllPedestrian()!;
        Assert.Equal(3, people.Count);
        Assert.All(people, p => Assert.Equal(17, p.Behaviours.Count));
        // Compares by instance, so this fails if two people share a behaviour object, and with it
        // that behaviour's state.
        Assert.Empty(people[0].Behaviours.Intersect(people[1].Behaviours));
        Assert.All(people, p => Assert.IsType<Walk>(p.CurrentBehaviour));

        // A blast at the south end of the street: whoever is walking towards it turns round and runs north.
        world.Step(1 / 60.0);
        // The waypoints run from z = 2 to z = 20, so a danger at z = -5 makes +z the way out for
        // everyone.
        var danger = new Vector3(0, 0, -5);
        var before = people.Select(p => p.Transform.Position.Z).ToArray();
        foreach (var p in people)
            ScaredPdReaction.Frighten(p.PedestrianIndex, null, danger);
        // Ninety frames are 1.5 s, in which each person must gain more than 2 m northwards.
        for (var i = 0; i < 90; i++)
            world.Step(1 / 60.0);
        for (var i = 0; i < people.Count; i++)
        {
            Assert.IsType<ScaredBehavior>(people[i].CurrentBehaviour);
            Assert.True(people[i].Transform.Position.Z > before[i] + 2f, $"{i} went from {before[i]} to {people[i].Transform.Position.Z}");
        }

        world.Shutdown();
        Assert.Null(API.GetAllPedestrian());
        Assert.Equal(0, Events.HandlerCount);
    }
}
