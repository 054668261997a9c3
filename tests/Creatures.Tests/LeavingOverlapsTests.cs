using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Tests;

/// <summary>The animal finding itself inside something: a person it came down on or that walked into it, a kerb it was shoved into.</summary>
public class LeavingOverlapsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.15f, 0f, 0f)]
    [InlineData(0f, 0f, 1.3f)]
    [InlineData(0.1f, 0f, 1.3f)]
    [InlineData(0.2f, 0.1f, 0.5f)]
    public void An_animal_that_comes_down_on_a_person_lands_and_walks_away(float x, float z, float personSpeed)
    {
        using var city = new City();
        // A person as the crowd makes one: a kinematic capsule moved by its transform, not by the solver.
        var person = new SceneObject("person");
        person.Transform.Position = new Vector3(0, 0, personSpeed > 0 ? -1.2f : 0f);
        person.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        person.Add(new CapsuleCollider(0.3f, 1.76f, new Vector3(0, 0.88f, 0)));
        var animal = city.Animal(new Vector3(x, 2.5f, z));
        var longestFall = 0.0;
        var fallingSince = -1.0;
        city.Run(4, each: t =>
        {
            if (t < 2.5)
                person.Transform.Position += new Vector3(0, 0, personSpeed / 60f);
            if (animal.State is AnimalStateId.Fall)
                longestFall = Math.Max(longestFall, t - (fallingSince = fallingSince < 0 ? t : fallingSince));
            else
                fallingSince = -1;
        });

        Assert.True(longestFall < 1.0, $"hung in its fall for {longestFall:F2} s");
        Assert.Equal(AnimalStateId.Ground, animal.State);

        // And it walks off, whether it stands on the ground or on the person's head.
        var before = animal.Position;
        animal.SetMovement(new Vector2(1, 0));
        city.Run(1.5);
        Assert.True(Vector3.Distance(animal.Position with { Y = 0 }, before with { Y = 0 }) > 1.5f, $"stuck at {animal.Position}");
        city.Run(1.5);
        Assert.True(animal.IsGrounded && animal.Position.Y < 0.1f, $"still at {animal.Position} in {animal.State}");
    }

    [Fact]
    public void An_animal_shoved_into_the_edge_of_a_kerb_steps_out_and_walks_on()
    {
        using var city = new City();
        city.Step(0.16f, nearZ: -0.2f);
        // Feet below the kerb's top and the capsule's front inside it, as a shove sideways leaves it.
        var animal = city.Animal(new Vector3(0, 0.12f, -0.3f));
        city.Run(0.5);
        var before = animal.Position;
        animal.SetMovement(new Vector2(0, 1));
        city.Run(1);
        Assert.True(animal.Position.Z > before.Z + 2f, $"stuck at {animal.Position}");
        Assert.True(animal.IsGrounded && animal.Position.Y > 0.15f, $"at {animal.Position} in {animal.State}");
    }
}
