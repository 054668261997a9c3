/*
 * Reloads the level fifty times in one run, with a few seconds of random play before each reload,
 * to catch what a load leaves behind. Holdings.Of takes a reading after reload 10 and another
 * after reload 50, and Level fails if the second exceeds the first by more than a slack. Weak
 * references taken at reload 10 show whether that level, its animal and a ground mesh were
 * collected.
 */
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Xunit.Abstractions;

namespace Yorp.Game.Tests.Endurance;

public class ReloadLeakTests(ITestOutputHelper output)
{
    /// <summary>What the running game holds at rest, a level loaded.</summary>
    private sealed record Holdings(long HeapBytes, int Routines, int Bodies, int Colliders, int Meshes, long MeshVertices,
        int Tweens, int Effects, int Animated, int Cameras, int KeptObjects)
    {
        public static Holdings Of(World world)
        {
            // Compares by identity, so a mesh shared by several renderers counts once, while two
            // separate copies with the same content count as two; a copy leaked by each load
            // therefore shows up.
            var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            foreach (var renderer in world.FindAll<MeshRenderer>())
                if (renderer is { Enabled: true, Batched: false })
                    meshes.Add(renderer.Mesh);
            var physics = PhysicsWorld.Of(world);
            // Arguments run left to right, so the heap is measured first, with the mesh set still
            // alive; both readings carry that same small cost.
            return new Holdings(Heap(), world.Routines.Count, physics.BodyCount, physics.ColliderCount, meshes.Count,
                meshes.Sum(m => (long)m.VertexCount), TweenSystem.Of(world).Count, EffectsSystem.Of(world).Count,
                AnimationSystem.Of(world).Count, Camera.EnabledCount, world.Persistent.AllObjects().Count());
        }

        private static long Heap()
        {
            // An object with a finalizer outlives the collection that finds it dead and can be
            // freed only by a later one, so collecting and waiting are repeated before the total
            // is read.
            for (var i = 0; i < 3; i++)
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
            }
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }

    /// <summary>A count may wobble with what the crowd and the traffic happen to be doing, but not climb.</summary>
    private static void Level(string what, long at10, long at50, long slack) =>
        Assert.True(at50 <= at10 + slack, $"{what} grew from {at10} after reload 10 to {at50} after reload 50");

    [Fact]
    public void After_fifty_reloads_the_heap_routines_bodies_and_meshes_stand_where_they_stood_after_ten_and_the_old_level_is_gone()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yorp-reloads-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The run is disposed when this call returns or throws, so the folder is deleted only
            // after the run has finished with it.
            ReloadFiftyTimes(folder);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private void ReloadFiftyTimes(string folder)
    {
        using var run = new EnduranceRun(folder, seed: 5, StartingSave.FreePlay);
        run.Settle(3);
        Holdings? at10 = null;
        WeakReference? level10 = null, animal10 = null, mesh10 = null;
        for (var reload = 1; reload <= 50; reload++)
        {
            // Some random play on each level, so that what a level starts while played must be given back too.
            run.Play(gameSeconds: 4, reloadAtRandom: false);
            run.Reload();
            run.Settle(3);
            if (reload == 10)
            {
                at10 = Holdings.Of(run.World);
                (level10, animal10, mesh10) = Remember(run.World);
            }
        }
        // Must come before the IsAlive checks: its forced collections clear the weak references of
        // objects that nothing holds any more.
        var at50 = Holdings.Of(run.World);
        output.WriteLine($"after reload 10: {at10}\nafter reload 50: {at50}");
        Assert.True(run.Problems.Count == 0, string.Join("\n", run.Problems.First));

        Assert.False(level10!.IsAlive, "the level of reload 10 is still held after forty more");
        Assert.False(animal10!.IsAlive, "the animal of reload 10 is still held after forty more");
        // The city's meshes are made anew by each load; the renderer's copies go once nothing draws them.
        Assert.False(mesh10!.IsAlive, "a city mesh of reload 10 is still held after forty more");
        // The slack is 16 MiB or a tenth of the first reading, whichever is larger: a 100 MiB heap
        // may grow by 16 MiB, a 300 MiB one by 30.
        Level("the managed heap", at10!.HeapBytes, at50.HeapBytes, Math.Max(16 << 20, at10.HeapBytes / 10));
        Level("the running routines", at10.Routines, at50.Routines, 10);
        Level("the physics bodies", at10.Bodies, at50.Bodies, 20);
        Level("the colliders", at10.Colliders, at50.Colliders, 20);
        Level("the meshes to draw", at10.Meshes, at50.Meshes, 20);
        Level("the vertices to draw", at10.MeshVertices, at50.MeshVertices, 5000);
        Level("the tweens", at10.Tweens, at50.Tweens, 10);
        Level("the effects", at10.Effects, at50.Effects, 10);
        Level("the animated objects", at10.Animated, at50.Animated, 10);
        // No slack here: one camera more than after reload 10 fails, while fewer would pass.
        Level("the cameras", at10.Cameras, at50.Cameras, 0);
        Level("the objects kept across loads", at10.KeptObjects, at50.KeptObjects, 0);
    }

    // Apart, so that no local of the test's own frame keeps them alive.
    private static (WeakReference Level, WeakReference Animal, WeakReference Mesh) Remember(World world) =>
        (new WeakReference(world.ActiveScene), new WeakReference(world.FindFirst<Creatures.AnimalController>()),
            new WeakReference(world.FindAll<MeshRenderer>().First(r => r.Mesh.Name.EndsWith(" ground")).Mesh));
}
