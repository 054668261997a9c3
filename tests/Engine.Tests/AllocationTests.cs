/*
 * Guards the frame loop against garbage: once warmed up, stepping a world must not allocate a
 * single managed byte. Both tests fill a world, run 200 frames so that one-time costs are paid,
 * then compare the thread's allocation counter before and after 500 more. One keeps the behaviours
 * idle, the other switches them on and off while the world runs.
 */
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI.Input;

namespace Engine.Tests;

public class AllocationTests : WorldTest
{
    /// <summary>
    /// The overrides are empty but present, so the world has update, fixed and late hooks to call
    /// and only its own dispatch is measured.
    /// </summary>
    private sealed class Idle : Behaviour
    {
        protected override void OnUpdate() { }
        protected override void OnFixedUpdate() { }
        protected override void OnLateUpdate() { }
    }

    [Fact]
    public void Stepping_a_world_of_idle_behaviours_allocates_nothing_per_frame()
    {
        var world = NewWorld();
        // Every stage of the frame has its system, idle.
        PhysicsWorld.Of(world);
        EffectsSystem.Of(world);
        TweenSystem.Of(world);
        AnimationSystem.Of(world);
        UiInput.AddTo(world);
        for (var i = 0; i < 1000; i++)
        {
            var parent = new SceneObject("idle " + i);
            parent.Add(new Idle());
            new SceneObject("child", parent.Transform).Add(new Plain());
        }
        world.Input.SetPointer(0, default, pressed: false);
        world.Input.SetKey(Engine.Input.Key.A, true);
        // Warm up: first calls compile code and size the lists.
        world.Run(200, 0.03);

        // The counter covers the current thread only, so tests running in parallel on others don't
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(500, 0.03);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Keeps the zero meaningful: the fixed-step path must really have run during the 21 s of
        // stepped time.
        Assert.True(world.Clock.FixedStepCount > 500);
    }

    [Fact]
    public void Stepping_while_behaviours_are_switched_off_and_on_allocates_nothing_per_frame()
    {
        var world = NewWorld();
        var toggled = new List<Behaviour>();
        for (var i = 0; i < 100; i++)
            toggled.Add(new SceneObject("t" + i).Add(new Idle()));
        var frame = 0;
        new SceneObject("toggler").Add(new Hooks
        {
            Update = _ =>
            {
                // The periods of two and three frames give a six-frame cycle, in which the first
                // behaviour meets each mix of enabled or disabled with an active or inactive
                // owner.
                frame++;
                foreach (var b in toggled)
                    b.Enabled = frame % 2 == 0;
                toggled[0].Owner.SetActive(frame % 3 != 0);
            },
        });
        world.Run(200, 0.03);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(500, 0.03);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
