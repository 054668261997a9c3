/*
 * Checks what an Explosion does to its surroundings when its switched-off object is switched on:
 * pushing rigid bodies, telling listeners and knocking the animal about. The helpers place crates
 * and prepare a waiting explosion whose blasts go into a list. Each test builds its scene,
 * activates the explosion's owner and steps the world, because the results are read from
 * velocities, positions and events after the steps. The ground's top is at height 0, so a
 * half-unit crate centred at 0.25 rests on it.
 */
using System.Numerics;
using Creatures.Effects;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Tests;

public class ExplosionTests
{
    /// <summary>Writes down every blast it hears.</summary>
    private sealed class Ears : Behaviour, IExplosionListener
    {
        public List<ExplosionBlast> Heard { get; } = new();

        public void OnExplosion(in ExplosionBlast blast) => Heard.Add(blast);
    }

    private static Rigidbody Crate(Vector3 at)
    {
        var o = new SceneObject("crate");
        o.Transform.Position = at;
        o.Add(new BoxCollider(new Vector3(0.5f)));
        return o.Add(new Rigidbody { Mass = 10 });
    }

    /// <summary>An explosion waiting, switched off, as a car carries it until it is destroyed.</summary>
    private static Explosion Waiting(Vector3 at, List<ExplosionBlast> raised)
    {
        var o = new SceneObject("explosion");
        o.Transform.Position = at;
        // The object goes inactive before the explosion is added, so adding it cannot set it off,
        // and the handler below is in place before any blast.
        o.SetActive(false);
        var explosion = o.Add(new Explosion(radius: 6, force: 600, upwardBias: 0.5f, effectTime: 1));
        explosion.Exploded += raised.Add;
        return explosion;
    }

    [Fact]
    public void Switched_on_it_throws_a_body_away_and_up_raises_its_event_once_and_switches_itself_off()
    {
        using var city = new City();
        var near = Crate(new Vector3(2, 0.25f, 0));
        // Ten units away is outside the radius of 6, so this crate is the control that must stay
        // still.
        var far = Crate(new Vector3(0, 0.25f, 10));
        var raised = new List<ExplosionBlast>();
        var explosion = Waiting(new Vector3(0, 0.25f, 0), raised);
        // Half a second passes while it is switched off, to show that waiting alone raises
        // nothing.
        city.Run(0.5);
        Assert.Empty(raised);

        explosion.Owner.SetActive(true);
        city.Run(0.1);
        // The velocity is kept early, before gravity and the ground have changed it much; the two
        // seconds that follow outlast the effect time of 1, after which the object must be
        // inactive.
        var thrown = near.Velocity;
        city.Run(2);

        Assert.Single(raised);
        Assert.True(thrown.X > 5 && thrown.Y > 2, $"thrown at {thrown}");
        Assert.True(Math.Abs(thrown.Z) < 0.5f);
        Assert.Equal(0f, far.Velocity.Length(), 0.05f);
        Assert.False(explosion.Owner.ActiveSelf);
    }

    [Fact]
    public void The_push_weakens_with_distance_and_a_body_of_two_colliders_is_pushed_once()
    {
        using var city = new City();
        var close = Crate(new Vector3(1.5f, 0.25f, 0));
        var further = Crate(new Vector3(-4f, 0.25f, 0));
        // The child's collider belongs to the parent's body, so a push given per collider would
        // reach that body twice.
        new SceneObject("second collider", further.Transform).Add(new SphereCollider(0.3f));
        var single = Crate(new Vector3(0, 0.25f, 4f));
        var explosion = Waiting(new Vector3(0, 0.25f, 0), new List<ExplosionBlast>());

        explosion.Owner.SetActive(true);
        // 0.04 × 60 is 2.4, which rounds to two frames, so the speeds are compared almost straight
        // after the push.
        city.Run(0.04);

        Assert.True(close.Velocity.Length() > further.Velocity.Length() * 1.5f);
        // Same distance, so the two-collider body with its extra mass goes no faster than the one-collider one.
        Assert.True(further.Velocity.Length() <= single.Velocity.Length() + 0.2f,
            $"pushed twice: {further.Velocity.Length()} against {single.Velocity.Length()}");
    }

    [Fact]
    public void Listeners_in_earshot_hear_it_and_the_animal_is_knocked_off_its_feet()
    {
        using var city = new City();
        var animal = city.Animal(new Vector3(3, 0, 0));
        var pedestrian = new SceneObject("pedestrian");
        // At 15 units the pedestrian is beyond the push radius of 6 but must still hear the blast,
        // even through a trigger collider; the listener at 80 must not.
        pedestrian.Transform.Position = new Vector3(0, 1, 15);
        pedestrian.Add(new SphereCollider(0.4f) { IsTrigger = true });
        var ears = pedestrian.Add(new Ears());
        var deaf = new SceneObject("far away");
        deaf.Transform.Position = new Vector3(0, 1, 80);
        deaf.Add(new SphereCollider(0.4f));
        var farEars = deaf.Add(new Ears());
        city.Run(0.2);
        var explosion = Waiting(new Vector3(0, 0.5f, 0), new List<ExplosionBlast>());
        // Recording starts after the animal has had 0.2 seconds to settle, so the first entry is
        // its reaction to the blast and not to being placed.
        var states = new List<AnimalStateId>();
        animal.Event += e => states.Add(e.State);

        explosion.Owner.SetActive(true);
        city.Run(0.2);

        Assert.Single(ears.Heard);
        Assert.Same(explosion, ears.Heard[0].Source);
        Assert.Empty(farEars.Heard);
        Assert.Equal(AnimalStateId.Fall, states[0]);
        Assert.True(animal.Position.X > 3.5f, $"at {animal.Position}");
    }

    [Fact]
    public void A_blast_made_to_shift_cars_shoves_an_animal_beside_it_but_does_not_fling_it_over_the_roofs()
    {
        using var city = new City();
        var animal = city.Animal(new Vector3(2.5f, 0, 0));
        city.Run(0.2);
        var o = new SceneObject("car blast");
        o.Transform.Position = new Vector3(0, 0.5f, 0);
        o.SetActive(false);
        // The force is ten times that of the waiting explosions in the other tests.
        o.Add(new Explosion(radius: 7f, force: 6000f, upwardBias: 0.6f));

        o.SetActive(true);
        var highest = 0f;
        // The height is sampled before each frame, since the peak would be lost if only the final
        // position were read.
        city.Run(3, each: _ => highest = Math.Max(highest, animal.Position.Y));

        // The lower bound proves that the animal left the ground at all. Starting from X = 2.5, it
        // must also end between 1.5 and 12.5 units further away, standing.
        Assert.InRange(highest, 0.1f, 2.5f);
        Assert.InRange(animal.Position.X, 4f, 15f);
        Assert.True(animal.IsGrounded);
    }
}
