/*
 * Checks that particle effects become the right geometry: effects are placed, the world is run so
 * that particles exist, and ParticleBatch.Build then collects them for a camera and its frustum. A
 * batch is made for one blend and one lighting mode, so a mixed effect such as an explosion is
 * spread over several batches. World frames must come before Build, because the batch draws what
 * the simulation has already emitted. The camera of these tests stands at z = -20 and looks
 * towards +z, which decides what counts as in view.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;

using static Engine.Tests.Effects.EffectScene;

namespace Engine.Tests.Effects;

public class ParticleBatchTests : WorldTest
{
    private static Camera MainCamera() => EffectScene.MainCamera(new Vector3(0, 8, -20), new Vector3(0, 0, 10));

    [Fact]
    public void Twenty_fires_burn_and_draw_for_600_frames_without_allocating()
    {
        var world = NewWorld();
        var camera = MainCamera();
        var fire = EffectRecipes.Fire();
        // Five columns by four rows, six units apart: i = 7 gives x = 2 * 6 - 12 = 0 and z = 1 * 6
        // = 6.
        for (var i = 0; i < 20; i++)
            Place(fire, new Vector3(i % 5 * 6 - 12, 0, i / 5 * 6));
        var batches = new[] { new ParticleBatch(ParticleBlend.Alpha, true), new ParticleBatch(ParticleBlend.Alpha, false), new ParticleBatch(ParticleBlend.Additive, false) };
        void Frame()
        {
            world.Step(1.0 / 60);
            foreach (var b in batches)
                b.Build(world, camera, camera.Frustum);
        }
        // Two seconds of warm-up let buffers grow and first-use work finish, so that the counter
        // below measures the steady state alone.
        for (var i = 0; i < 120; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var particles = EffectsSystem.Of(world).ParticleCount;
        Assert.InRange(particles, 20 * 20, 20 * 60);
        // All are drawn but those faded out entirely this frame.
        Assert.InRange(batches.Sum(b => b.ParticleCount), particles * 9 / 10, particles);
        Assert.All(batches, b => Assert.Equal(0, b.Dropped));
    }

    [Fact]
    public void A_batch_holds_only_its_blend_and_lighting_and_only_what_the_camera_sees()
    {
        var world = NewWorld();
        var camera = MainCamera();
        var blast = Place(EffectRecipes.Explosion(), new Vector3(0, 0, 10));
        // This one lies 40 units behind the camera, so the counts below stay those of a single
        // blast.
        Place(EffectRecipes.Explosion(), new Vector3(0, 0, -60));
        world.Run(1);
        var lit = new ParticleBatch(ParticleBlend.Alpha, true);
        var glowing = new ParticleBatch(ParticleBlend.Alpha, false);
        var added = new ParticleBatch(ParticleBlend.Additive, true);

        lit.Build(world, camera, camera.Frustum);
        glowing.Build(world, camera, camera.Frustum);
        added.Build(world, camera, camera.Frustum);

        // One blast in view: the flash adds, the fireball glows, the debris is lit; the smoke has not started.
        Assert.Equal(1, added.ParticleCount);
        // Lighting was asked for in the constructor, yet an additive batch reports itself unlit.
        Assert.False(added.Lit);
        Assert.Equal(16, glowing.ParticleCount);
        Assert.Equal(18, lit.ParticleCount);
        // Each piece of debris takes 24 vertices and 36 indices, as a box does with six faces of
        // four corners and two triangles: 18 pieces make 432 and 648.
        Assert.Equal(18 * 24, lit.VertexCount);
        Assert.Equal(18 * 36, lit.IndexCount);
        for (var v = 0; v < lit.VertexCount; v++)
            Assert.True(Vector3.Distance(lit.Positions[v], blast.Transform.Position) < 2f);
        // The array may be longer than what was built, so the check is cut to IndexCount.
        Assert.All(lit.Indices.AsSpan(0, lit.IndexCount).ToArray(), i => Assert.True(i < lit.VertexCount));
    }

    [Fact]
    public void Camera_facing_cards_turn_their_front_to_the_camera()
    {
        var world = NewWorld();
        var camera = MainCamera();
        // Glow sends the card to the unlit batch, and zero speed keeps it at its birthplace,
        // straight ahead of the camera.
        Place(new EffectDefinition("card").Emit(new Emitter { Burst = 1, Speed = 0, Lifetime = 5, StartSize = 2, Glow = true }), new Vector3(0, 0, 10));
        world.Run(1);
        var batch = new ParticleBatch(ParticleBlend.Alpha, false);
        batch.Build(world, camera, camera.Frustum);

        Assert.Equal(4, batch.VertexCount);
        var toCamera = Vector3.Normalize(camera.Transform.Position - batch.Positions[0]);
        Assert.True(Vector3.Dot(batch.Normals[0], -camera.Transform.Forward) > 0.99f);
        Assert.True(Vector3.Dot(batch.Normals[0], toCamera) > 0.9f);
        // Corners 0 and 1 share an edge, so their distance is the full StartSize of 2, not half of
        // it.
        Assert.Equal(2f, Vector3.Distance(batch.Positions[0], batch.Positions[1]), 0.01f);
    }
}
