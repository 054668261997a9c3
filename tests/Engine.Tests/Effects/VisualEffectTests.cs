/*
 * Covers the life of a placed effect: its named properties, the births and deaths in its emitters,
 * stopping, restarting, binding to a target and culling by distance. An EffectDefinition is the
 * shared recipe, while the VisualEffect made from it holds its own property values and particle
 * pools, reached by EmitterAt in the order of the Emit calls. Changes made through an effect
 * mostly show after the world has run, so the tests alternate calls with world.Run and then read
 * counts, bounds or properties. EffectsSystem.Of(world) gives the per-world view, with how many
 * effects are registered and how many were simulated.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Scenes;

using static Engine.Tests.Effects.EffectScene;

namespace Engine.Tests.Effects;

public class VisualEffectTests : WorldTest
{
    /// <summary>
    /// The default lifetime of 10 s outlasts the runs of these tests, so counts change through
    /// births and resets rather than through age.
    /// </summary>
    private static EffectDefinition Burst(int count, float lifetime = 10f, int capacity = 32) => new EffectDefinition("burst")
        .Emit(new Emitter { Burst = count, Lifetime = lifetime, Speed = 1, Capacity = capacity });

    [Fact]
    public void Properties_are_set_and_read_by_name_and_undeclared_names_are_ignored()
    {
        NewWorld();
        var fx = Place(new EffectDefinition("props").Float("Rate", 2).Vector("Target", new Vector3(1, 2, 3)));

        Assert.Equal(2f, fx.GetFloat("Rate"));
        Assert.Equal(new Vector3(1, 2, 3), fx.GetVector3("Target"));
        fx.SetFloat("Rate", 5);
        fx.SetVector3("Target", Vector3.UnitX);
        fx.SetFloat("Missing", 9);
        // Rate is declared as a float, so writing it as a vector counts as undeclared: the float
        // stays 5 and no vector of that name appears.
        fx.SetVector3("Rate", Vector3.One);

        Assert.Equal(5f, fx.GetFloat("Rate"));
        Assert.Equal(Vector3.UnitX, fx.GetVector3("Target"));
        Assert.False(fx.HasVector3("Rate"));
        Assert.Equal(0f, fx.GetFloat("Missing"));
        // A second effect from the same definition still reads the declared 2, which shows that
        // the 5 was written to the first effect and not to the recipe.
        var other = Place(fx.Definition);
        Assert.Equal(2f, other.GetFloat("Rate"));
    }

    [Fact]
    public void An_emitter_that_reads_an_undeclared_property_fails_when_the_recipe_is_built()
    {
        var definition = new EffectDefinition("typo").Float("Intensity", 1);
        // The name is checked inside Emit, so a property has to be declared before the emitter
        // that reads it. The message must quote the wrong name so that it can be found.
        var e = Assert.Throws<ArgumentException>(() => definition.Emit(new Emitter { Rate = 1, RateProperty = "Intensty" }));
        Assert.Contains("Intensty", e.Message);
        // Declaring a name twice is refused too, rather than replacing the first default.
        Assert.Throws<ArgumentException>(() => definition.Float("Intensity", 2));
    }

    [Fact]
    public void A_burst_emits_its_count_once_per_play_and_a_full_pool_skips_births()
    {
        var world = NewWorld();
        var fx = Place(Burst(7));
        world.Run(1);
        Assert.Equal(7, fx.AliveCount);
        world.Run(30);
        Assert.Equal(7, fx.AliveCount);

        // Playing again does not clear the pool: seven old particles and seven new ones make 14,
        // which fits the capacity of 32.
        fx.Play();
        world.Run(1);
        Assert.Equal(14, fx.AliveCount);

        var small = Place(Burst(10, capacity: 4));
        world.Run(1);
        Assert.Equal(4, small.AliveCount);
        // Ten births meet a pool of four, so four live and the other six are counted as skipped,
        // not queued for later.
        Assert.Equal(6, small.EmitterAt(0).Skipped);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_a_steady_rate_keeps_a_steady_pool()
    {
        var world = NewWorld();
        var fx = Place(new EffectDefinition("stream").Emit(new Emitter { Rate = 100, Lifetime = 0.5f, Capacity = 80 }));
        var oldest = 0f;
        // 240 steps of 1/60 s are four seconds, or eight lifetimes, so the pool has long been
        // level when it is counted.
        for (var frame = 0; frame < 240; frame++)
        {
            world.Step(1.0 / 60);
            foreach (var p in fx.EmitterAt(0).Alive)
            {
                Assert.True(p.Age < p.Lifetime, $"a particle of age {p.Age} outlived its {p.Lifetime} s");
                oldest = Math.Max(oldest, p.Age);
            }
        }
        // A hundred a second living half a second each: about fifty alive, never the pool's eighty.
        Assert.InRange(fx.AliveCount, 45, 55);
        // Ages grow in steps of about 0.017 s, so the oldest particle seen should come close to
        // 0.5 without reaching it. The lower bound catches particles that die early.
        Assert.InRange(oldest, 0.45f, 0.5f);
        Assert.Equal(0, fx.EmitterAt(0).Skipped);
    }

    [Fact]
    public void A_stopped_effect_lets_its_particles_finish_and_then_ends()
    {
        var world = NewWorld();
        var fire = Place(EffectRecipes.Fire());
        var blast = Place(EffectRecipes.Explosion(), new Vector3(5, 0, 0));
        world.Run(60);
        Assert.True(fire.IsAlive);
        Assert.True(fire.IsPlaying);

        // Stop ends the births but leaves living particles to age out, which is why the effect is
        // still alive one frame later.
        fire.Stop();
        world.Run(1);
        Assert.True(fire.IsAlive);
        Assert.True(fire.AliveCount > 0);

        world.Run(4 * 60);
        Assert.False(fire.IsAlive);
        Assert.Equal(0, fire.AliveCount);
        // A burst-only effect ends by itself, without a stop.
        Assert.False(blast.IsAlive);
        // With no particles left the bounds must be empty, not a leftover box around the last
        // ones.
        Assert.True(fire.WorldBounds.IsEmpty);
    }

    [Fact]
    public void Intensity_zero_puts_a_fire_out_and_reinit_clears_what_flies()
    {
        var world = NewWorld();
        var fire = Place(EffectRecipes.Fire());
        world.Run(60);
        fire.SetFloat("Intensity", 0);
        world.Run(4 * 60);
        Assert.Equal(0, fire.AliveCount);
        // Unlike Stop, a zero intensity leaves the effect playing, so setting it back to 1 is
        // enough to bring the flames back without a call to Play.
        Assert.True(fire.IsAlive, "a looping fire is still burning, only at nothing");

        fire.SetFloat("Intensity", 1);
        world.Run(30);
        Assert.True(fire.AliveCount > 0);
        fire.Reinit();
        // Read without running a frame in between: Reinit empties the pools at once.
        Assert.Equal(0, fire.AliveCount);
    }

    [Fact]
    public void An_effect_starts_afresh_when_its_object_is_switched_on_again()
    {
        var world = NewWorld();
        var fx = Place(Burst(5));
        world.Run(2);
        // Switching the owner off drops the particles and takes the effect out of the system's
        // count, so nothing is left to resume.
        fx.Owner.SetActive(false);
        world.Run(1);
        Assert.Equal(0, fx.AliveCount);
        Assert.Equal(0, EffectsSystem.Of(world).Count);

        fx.Owner.SetActive(true);
        world.Run(1);
        // Five and not ten: the burst plays again from an empty pool.
        Assert.Equal(5, fx.AliveCount);
    }

    [Fact]
    public void A_position_binder_follows_its_target_and_is_invalid_without_one()
    {
        var world = NewWorld();
        var sparkle = Place(EffectRecipes.Sparkle());
        var binder = sparkle.Owner.Add(new PositionBinder());
        Assert.False(binder.IsValid(sparkle));
        Assert.Equal("Position : 'Position' -> (null)", binder.ToString());

        var target = new SceneObject("grab point").Transform;
        target.Position = new Vector3(10, 3, -4);
        binder.SetTarget(target);
        // The binder copies the target's position into the effect's property as frames run, and
        // the glints are born around that value, hence the loose distance of 1.5.
        world.Run(30);
        Assert.Equal(target.Position, sparkle.GetVector3("Position"));
        Assert.True(Vector3.Distance(sparkle.WorldBounds.Center, target.Position) < 1.5f, $"glints at {sparkle.WorldBounds.Center}");

        target.Position = new Vector3(-2, 1, 8);
        world.Run(1);
        Assert.Equal(target.Position, sparkle.GetVector3("Position"));

        // A target alone is not enough: the property must also be declared by the effect. An
        // invalid binder writes nothing, so Position keeps its last value although the target has
        // moved.
        binder.Property = "Nowhere";
        target.Position = Vector3.Zero;
        world.Run(1);
        Assert.False(binder.IsValid(sparkle));
        Assert.Equal(new Vector3(-2, 1, 8), sparkle.GetVector3("Position"));
    }

    [Fact]
    public void Local_particles_ride_their_object_and_world_ones_stay_behind()
    {
        var world = NewWorld();
        var definition = new EffectDefinition("two spaces")
            .Emit(new Emitter { Burst = 1, Lifetime = 10, Speed = 0, Space = EffectSpace.Local })
            .Emit(new Emitter { Burst = 1, Lifetime = 10, Speed = 0, Space = EffectSpace.World });
        var fx = Place(definition);
        world.Run(1);
        fx.Transform.Position = new Vector3(20, 0, 0);
        world.Run(1);

        // Both stored positions are zero but are read in different spaces: the local one now
        // stands at x = 20 in the world, the other still at x = 0. The bounds must therefore reach
        // from about 0 to about 20, with up to one unit of margin at either end.
        Assert.Equal(Vector3.Zero, fx.EmitterAt(0).Alive[0].Position);
        Assert.Equal(Vector3.Zero, fx.EmitterAt(1).Alive[0].Position);
        Assert.InRange(fx.WorldBounds.Max.X, 20f, 21f);
        Assert.InRange(fx.WorldBounds.Min.X, -1f, 0f);
    }

    [Fact]
    public void Effects_far_from_the_main_camera_are_frozen_until_it_comes_near()
    {
        var world = NewWorld();
        var camera = MainCamera(Vector3.Zero);
        // Ten units past the cull distance as seen from the camera at the origin. Moving the
        // camera by DefaultCullDistance below leaves just those ten units between them.
        var far = Place(EffectRecipes.Fire(), new Vector3(0, 0, EffectsSystem.DefaultCullDistance + 10));
        var near = Place(EffectRecipes.Fire(), new Vector3(0, 0, 10));
        world.Run(30);
        Assert.True(far.IsCulled);
        // Frozen from the first frame on, the far fire has not emitted at all, and SimulatedCount
        // counts the near one alone.
        Assert.Equal(0, far.AliveCount);
        Assert.True(near.AliveCount > 0);
        Assert.Equal(1, EffectsSystem.Of(world).SimulatedCount);

        camera.Transform.Position = new Vector3(0, 0, EffectsSystem.DefaultCullDistance);
        world.Run(30);
        Assert.False(far.IsCulled);
        Assert.True(far.AliveCount > 0);
    }
}
