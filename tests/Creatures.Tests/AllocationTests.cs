/*
 * Drives an animal and its orbit camera through a repeating ride, first to warm up and then
 * between two readings of this thread's allocated bytes, which must match.
 */
using System.Numerics;
using Creatures.Camera;
using Engine.Scenes;

namespace Creatures.Tests;

public class AllocationTests
{
    [Fact]
    public void Walking_jumping_flying_and_the_camera_allocate_nothing_per_frame()
    {
        using var city = new City();
        city.Box(new Vector3(0, 1.5f, 12), new Vector3(40, 3, 1), "wall");
        var animal = city.Animal(Vector3.Zero);
        new SceneObject("camera").Add(new OrbitCamera(animal));
        animal.SetMovement(new Vector2(0.4f, 1));
        void Ride(double t)
        {
            // Phases last half a second: t = 0.5 jumps, t = 1.0 flies upward, and phases 0 and 3
            // only walk.
            var phase = (int)(t * 2) % 4;
            animal.SetState(AnimalStateId.Jump, phase == 1);
            animal.SetState(AnimalStateId.Fly, phase == 2);
            animal.SetUpDownAxis(phase == 2 ? 1 : -1);
        }
        // The delegate is made once, outside the measured stretch.
        Action<double> ride = Ride;
        // Two seconds cover all four phases, so first-use allocations happen before measuring.
        city.Run(2, each: ride);

        var before = GC.GetAllocatedBytesForCurrentThread();
        city.Run(4, each: ride);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
