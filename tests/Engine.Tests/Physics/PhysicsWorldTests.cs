/*
 * Runs whole scenes through the physics step and checks bodies, contact and trigger callbacks,
 * queries, static copies, interpolation, forces and allocation. A test builds its scene after
 * NewWorld, advances it with Run or Step, and then reads poses or the calls its listeners wrote
 * down. Most steps are 0.02 s, so 50 of them make a second, and the expected numbers follow from
 * that and from gravity. Listeners are called while the world steps, or at once when a collider is
 * taken out.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class PhysicsWorldTests : WorldTest
{
    [Fact]
    public void A_box_falls_and_comes_to_rest_on_the_ground()
    {
        var world = NewWorld();
        Ground();
        var box = FallingBox(new Vector3(0, 3, 0));
        // After 0.4 s the box has fallen about 0.8 m, so it must be under way but not yet down.
        world.Run(20, 0.02);
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.9f);

        world.Run(250, 0.02);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);
        Assert.True(box.Velocity.Length() < 0.05f);
        // At rest the transform must agree exactly with the body, not just come close.
        Assert.Equal(box.Position, box.Transform.Position);
    }

    [Fact]
    public void A_collision_enter_carries_the_speed_of_the_impact_and_a_normal_toward_the_listener()
    {
        var calls = new List<string>();
        var world = NewWorld();
        Ground().Owner.Add(new ContactLog(calls));
        var box = FallingBox(new Vector3(0, 5, 0));
        var log = box.Owner.Add(new ContactLog(calls));

        world.Run(120, 0.02);

        // The ground was made first and hears first. Only the first two calls are pinned.
        Assert.Equal(["ground.enter:body", "body.enter:ground"], calls.Take(2));
        // A second enter would mean that the contact broke and formed again as the box settled.
        Assert.Single(log.EnterVelocities);
        // Falling 4.5 m gives about 9.4 m/s downward, relative to the still ground.
        Assert.InRange(log.EnterVelocities[0].Y, -10f, -8.5f);
        // The normal points up from the ground to the box that listens, while the relative
        // velocity points down.
        Assert.True(log.EnterNormals[0].Y > 0.9f, $"normal {log.EnterNormals[0]}");
    }

    [Fact]
    public void A_contact_that_ends_says_its_exit_once_to_both_sides_while_the_others_last()
    {
        var calls = new List<string>();
        var world = NewWorld();
        Ground().Owner.Add(new ContactLog(calls));
        var leaving = FallingBox(new Vector3(0, 0.5f, 0), name: "leaving");
        leaving.Owner.Add(new ContactLog(calls));
        FallingBox(new Vector3(3, 0.5f, 0), name: "staying").Owner.Add(new ContactLog(calls));
        world.Run(20, 0.02);
        // This drops the enters from settling, so that what follows comes from the jump.
        calls.Clear();

        leaving.Velocity = new Vector3(0, 6, 0);
        // At 6 m/s upward the box would take about 1.2 s to come back, so it is still in the air
        // after these 0.6 s and cannot touch again.
        world.Run(30, 0.02);

        Assert.Equal(["ground.exit:leaving", "leaving.exit:ground"], calls.Where(c => c.Contains("exit")));
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        var world = NewWorld();
        // The bodies are on layer 0 by default and the ground goes on 8, so this one pair of
        // layers is switched off before either object exists.
        PhysicsOf(world).Layers.SetCollide(0, 8, false);
        Ground(layer: 8);
        var box = FallingBox(new Vector3(0, 1, 0));
        world.Run(50, 0.02);
        // Held by the ground it would rest at 0.5; one second of free fall takes it to nearly -4.
        Assert.True(box.Position.Y < -1f);
    }

    [Fact]
    public void A_trigger_reports_enter_and_exit_exactly_once_as_a_body_passes_through()
    {
        var calls = new List<string>();
        var world = NewWorld();
        StaticBox(new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true, name: "zone").Owner.Add(new ContactLog(calls));
        var body = FallingBox(new Vector3(0, 8, 0));
        body.Owner.Add(new ContactLog(calls));

        // The zone spans y = 4 to 6. The box touches it after falling 1.5 m and is clear after 4.5
        // m, at about 0.96 s, well inside these two seconds.
        world.Run(100, 0.02);

        Assert.Equal(["zone.tenter:body", "body.tenter:zone", "zone.texit:body", "body.texit:zone"], calls);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_trigger_that_looks_every_few_steps_enters_and_exits_once_and_stays_every_step_between(int every)
    {
        var heard = new List<(string What, int Step)>();
        var world = NewWorld();
        StaticBox(new Vector3(0, 0, 0), new Vector3(2, 2, 2), name: "block");
        var probe = new SceneObject("probe");
        probe.Transform.Position = new Vector3(-4, 0, 0);
        probe.Add(new SphereCollider(0.5f) { IsTrigger = true, SearchEvery = every });
        probe.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The listener's lambda captures this variable, not its value, so the loop below must
        // count with it for each call to be stamped with the step that raised it.
        var step = 0;
        probe.Add(new StepLog((what, _) => heard.Add((what, step))));
        // Across the block a few centimetres a step, as a walker's sensor goes.
        for (step = 1; step <= 200; step++)
        {
            probe.Transform.Position += new Vector3(0.04f, 0, 0);
            // One step per move keeps the stamps exact. The walk covers 8 m, from x = -4 to 4, and
            // the two shapes touch between -1.5 and 1.5.
            world.Run(1, 0.02);
        }

        Assert.Equal(["enter", "exit"], heard.Where(h => h.What != "stay").Select(h => h.What));
        var enter = heard.First(h => h.What == "enter").Step;
        var exit = heard.First(h => h.What == "exit").Step;
        var stays = heard.Where(h => h.What == "stay").Select(h => h.Step).ToList();
        Assert.All(stays, s => Assert.InRange(s, enter + 1, exit - 1));
        // No step may be missing, including those in which the trigger does not search. An enter
        // at 63 and an exit at 138 would need stays for 64 to 137, 74 in all.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);
        // In by about 2.5 m of the walk: 3 m across the block and the probe, less a step's reach at either end.
        Assert.InRange((exit - enter) * 0.04f, 3f - 0.04f * every, 3f + 0.04f * every);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_collider_that_leaves_inside_a_trigger_says_its_exit_first_and_once(string how)
    {
        var calls = new List<string>();
        var world = NewWorld();
        StaticBox(Vector3.Zero, new Vector3(4, 4, 4), trigger: true, name: "zone").Owner.Add(new ContactLog(calls));
        var body = FallingBox(Vector3.Zero);
        // Without gravity the box stays at the centre of the zone, so that only its removal can
        // end the overlap.
        body.UseGravity = false;
        world.Run(3, 0.02);
        // The box carries no log, so only the zone's side shows up here.
        Assert.Equal(["zone.tenter:body"], calls);

        // Fetched while the object is whole, because the ray check at the end compares against it
        // after the owner may have been destroyed.
        var collider = body.Owner.Get<BoxCollider>()!;
        switch (how)
        {
            case "disable": collider.Enabled = false; break;
            case "destroy": world.DestroyNow(body.Owner); break;
            default: body.Owner.SetActive(false); break;
        }
        // No step has run since the change, so the exit must have been said inside the call that
        // took the collider out.
        Assert.Equal(["zone.tenter:body", "zone.texit:body"], calls);
        world.Run(5, 0.02);
        Assert.Equal(["zone.tenter:body", "zone.texit:body"], calls);
        // Hitting something else would be allowed; only the collider that left must not be found.
        Assert.False(PhysicsOf(world).Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, hitTriggers: false) && hit.Collider == collider);
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "near")]
    [InlineData(PhysicsWorld.AllLayers, true, "zone")]
    [InlineData(~(1 << 3), false, "far")]
    [InlineData(1 << 5, false, null)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_flag_allow(int mask, bool triggers, string? expected)
    {
        var world = NewWorld();
        StaticBox(new Vector3(0, 0, 2), Vector3.One, trigger: true, name: "zone");
        StaticBox(new Vector3(0, 0, 5), Vector3.One, layer: 3, name: "near");
        StaticBox(new Vector3(0, 0, 9), Vector3.One, name: "far");
        var physics = PhysicsOf(world);

        // On the ray stand a trigger at z = 2, a box on layer 3 at 5 and one on layer 0 at 9.
        // Clearing bit 3 skips the second, and bit 5 alone matches none of them.
        var found = physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f, mask, triggers);

        // The hit is read only when the ray found something, since a miss leaves no collider to
        // name.
        Assert.Equal(expected, found ? hit.Collider.Name : null);
        if (expected == "near")
        {
            Assert.Equal(4.5f, hit.Distance, 1e-3f);
            Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point, new Vector3Comparer(1e-3f));
            Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));
        }
    }

    [Fact]
    public void RaycastAll_returns_every_hit_nearest_first_within_the_distance()
    {
        var world = NewWorld();
        // The far box is made before the near one, so the order of making cannot pass for the
        // order of distance. The third has its face at 29.5, past the limit of 20.
        StaticBox(new Vector3(0, 0, 9), Vector3.One, name: "far");
        StaticBox(new Vector3(0, 0, 5), Vector3.One, name: "near");
        StaticBox(new Vector3(0, 0, 30), Vector3.One, name: "beyond");
        var hits = new RaycastHit[4];

        var count = PhysicsOf(world).RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f);

        // Only the first count entries are hits; the buffer is larger than needed.
        Assert.Equal(["near", "far"], hits.Take(count).Select(h => h.Collider.Name));
    }

    [Fact]
    public void Sweeps_and_overlaps_find_what_the_shape_would_touch()
    {
        var world = NewWorld();
        StaticBox(new Vector3(0, 0, 5), Vector3.One, name: "wall");
        StaticBox(new Vector3(3, 0, 0), Vector3.One, name: "side");
        var physics = PhysicsOf(world);

        Assert.True(physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("wall", hit.Collider.Name);
        // The distance is how far the centre travels: the wall's face at 4.5 less the radius of
        // 0.5. In the same way the capsule below stops at 2.5 - 0.5 = 2.
        Assert.Equal(4f, hit.Distance, 0.01f);
        Assert.True(hit.Normal.Z < -0.99f, $"normal {hit.Normal}");

        Assert.True(physics.CapsuleCast(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, Vector3.UnitX, out hit, 20f));
        Assert.Equal("side", hit.Collider.Name);
        Assert.Equal(2f, hit.Distance, 0.01f);
        // This sphere would touch at 2.5 - 0.4 = 2.1, beyond the 1.5 it may travel.
        Assert.False(physics.SphereCast(Vector3.Zero, 0.4f, Vector3.UnitX, out _, 1.5f));

        var found = new Collider[4];
        // The face is 1.5 from the sphere's centre, so 1.4 falls short and 1.6 reaches it.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0, 0, 3), 1.4f, found));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0, 0, 3), 1.6f, found));
        Assert.Equal("wall", found[0].Name);
        // The size is given as half extents: from x = 2 the box reaches 2.6 and touches the face
        // at 2.5. Read as full extents it would end at 2.3 and miss.
        Assert.Equal(1, physics.OverlapBox(new Vector3(2, 0, 0), new Vector3(0.6f), Quaternion.Identity, found));
        Assert.Equal("side", found[0].Name);
    }

    [Fact]
    public void What_meets_several_colliders_at_once_hears_them_in_the_order_they_were_made_wherever_they_stand()
    {
        // The library's tree holds them by place, and its pair set by a hash seeded afresh in each process; each
        // box stands far from the one made before it.
        int[] places = [7, 2, 10, 0, 5, 11, 3, 8, 1, 6, 9, 4];
        var calls = new List<string>();
        var world = NewWorld();
        Ground().Owner.Add(new ContactLog(calls));
        StaticBox(new Vector3(8, 1, 0), new Vector3(20, 1, 2), trigger: true, name: "zone").Owner.Add(new ContactLog(calls));
        var made = new List<string>();
        foreach (var place in places)
        {
            // Names follow the order of making, b0 to b11, while place sets where the box stands.
            // At 1.5 m apart and 1 m wide the boxes do not touch each other.
            made.Add("b" + made.Count);
            FallingBox(new Vector3(place * 1.5f, 3, 0), name: made[^1]);
        }

        // They start level and fall together, so they reach the zone, and later the ground, in the
        // same step, where time alone gives them no order.
        world.Run(100, 0.02);

        Assert.Equal(made.Select(b => "zone.tenter:" + b), calls.Where(c => c.StartsWith("zone.tenter", StringComparison.Ordinal)));
        Assert.Equal(made.Select(b => "ground.enter:" + b), calls.Where(c => c.StartsWith("ground.enter", StringComparison.Ordinal)));
        var found = new Collider[4];
        // Twelve boxes lie in the searched space but the buffer holds four, so it must keep the
        // first four made, not just any four. The zone overlaps it too and is left out as a
        // trigger, and the search starts at y = 0.1, above the ground.
        Assert.Equal(4, PhysicsOf(world).OverlapBox(new Vector3(8, 0.5f, 0), new Vector3(10, 0.4f, 1), Quaternion.Identity, found));
        Assert.Equal(made.Take(4), found.Select(c => c.Name));
    }

    [Fact]
    public void A_copy_of_the_statics_answers_as_the_world_did_when_copied_whatever_the_world_does_next()
    {
        var world = NewWorld();
        var wall = StaticBox(new Vector3(0, 0, 5), Vector3.One, name: "wall");
        var ledge = StaticBox(new Vector3(0, 0, 8), Vector3.One, layer: 3, name: "ledge");
        StaticBox(new Vector3(0, 0, 2), Vector3.One, trigger: true, name: "zone");
        FallingBox(new Vector3(0, 0, 3), name: "crate");
        var physics = PhysicsOf(world);

        // The mask leaves out layer 5. The ledge is on layer 3 at this moment and so is copied.
        var copy = physics.CopyStatics(~(1 << 5));
        // The world goes on: the wall is taken away, the ledge changes layer, the crate falls away.
        world.DestroyNow(wall.Owner);
        ledge.Owner.Layer = 5;
        world.Run(30);
        var hits = new RaycastHit[4];
        // Triggers are asked for here, so the zone's absence shows that it was not copied rather
        // than filtered by the query.
        var count = copy.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f, hitTriggers: true);

        Assert.Equal(2, copy.ColliderCount);
        Assert.Equal(["wall", "ledge"], hits.Take(count).Select(h => h.Collider.Name));
        Assert.Equal(4.5f, hits[0].Distance, 1e-3f);
        // The ledge now has layer 5 in the world, but the copy must still hold it under layer 3.
        Assert.Equal(0, copy.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 20f, layerMask: 1 << 5));
        // The crate stood here at the time of the copy, but as a moving body it does not belong to
        // the statics.
        Assert.Equal(0, copy.OverlapBox(new Vector3(0, 0, 3), new Vector3(0.4f), Quaternion.Identity, new Collider[2], hitTriggers: true));
    }

    [Fact]
    public void The_drawn_pose_lies_between_the_last_two_steps()
    {
        var world = NewWorld();
        var box = FallingBox(new Vector3(0, 10, 0));
        world.Run(10, 0.02);
        // Half a fixed step of 0.02 s runs no physics. It only moves the blend to about 0.5, so
        // the drawn pose is midway between steps nine and ten.
        world.Step(0.01);

        var previous = box.PreviousPosition.Y;
        var last = box.Position.Y;
        var drawn = box.InterpolatedPosition.Y;
        Assert.True(last < previous);
        Assert.InRange(drawn, last, previous);
        Assert.Equal(previous + (last - previous) * world.Clock.FixedBlend, drawn, 1e-4f);
        Assert.InRange(world.Clock.FixedBlend, 0.4f, 0.6f);
    }

    [Fact]
    public void Forces_by_mode_change_the_velocity_as_their_mode_says()
    {
        var world = NewWorld();
        var box = FallingBox(Vector3.Zero);
        box.UseGravity = false;
        box.Mass = 2f;
        world.Run(1, 0.02);

        // Impulse and VelocityChange act at once, without a step. The impulse is divided by the
        // mass, 4 / 2 = 2, and the velocity change is added as it is, 2 + 1 = 3.
        box.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, box.Velocity.X, 1e-4f);
        box.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        Assert.Equal(3f, box.Velocity.X, 1e-4f);
        // Force and Acceleration act over the next step. The force gives 100 / 2 * 0.02 = 1 m/s
        // and the acceleration 50 * 0.02 = 1 m/s, whatever the mass.
        box.AddForce(new Vector3(0, 100, 0), ForceMode.Force);
        world.Run(1, 0.02);
        Assert.Equal(1f, box.Velocity.Y, 0.01f);
        box.AddForce(new Vector3(0, 0, 50), ForceMode.Acceleration);
        world.Run(1, 0.02);
        Assert.Equal(1f, box.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_body_moved_step_by_step_arrives_and_pushes_a_box_away(bool byTransform)
    {
        var world = NewWorld();
        var pusher = FallingBox(new Vector3(-3, 0.5f, 0), name: "pusher");
        pusher.IsKinematic = true;
        Ground();
        var box = FallingBox(new Vector3(0, 0.5f, 0));
        world.Run(5, 0.02);

        var target = pusher.Position;
        pusher.Owner.Add(new Hooks
        {
            FixedUpdate = _ =>
            {
                // Moved by its transform, as the people are, it steps mostly within its broad-phase margin.
                target += new Vector3(0.05f, 0, 0);
                if (byTransform)
                    pusher.Transform.Position = target;
                else
                    pusher.MovePosition(target);
            },
        });
        // Sixty steps of 0.05 carry the pusher 3 m, from x = -3 to 0. It meets the box after 2 m
        // and shoves it over the last one.
        world.Run(60, 0.02);

        // The pusher must be at the target set in the last step, with no step of lag.
        Assert.Equal(target.X, pusher.Position.X, 1e-4f);
        // Moved by its transform it has no velocity to push with, only its overlap, and the box yields more softly.
        Assert.True(box.Position.X > pusher.Position.X + (byTransform ? 0.6f : 0.9f), $"box {box.Position} pusher {pusher.Position}");
    }

    [Fact]
    public void A_kinematic_body_set_down_by_its_transform_far_off_touches_what_is_there_in_the_very_next_step()
    {
        var calls = new List<string>();
        var world = NewWorld();
        Ground();
        var box = FallingBox(new Vector3(0, 0.5f, 0));
        box.Owner.Add(new ContactLog(calls));
        var mover = FallingBox(new Vector3(-8, 0.5f, 0), name: "mover");
        mover.IsKinematic = true;
        world.Run(5, 0.02);
        calls.Clear();

        // The mover jumps 8.9 m to where it overlaps the box by 0.1 m. The contact has to be found
        // in the single step that follows, not one later.
        mover.Transform.Position = new Vector3(0.9f, 0.5f, 0);
        world.Run(1, 0.02);

        Assert.Equal(["body.enter:mover"], calls);
    }

    [Fact]
    public void Stepping_150_awake_bodies_on_600_static_boxes_allocates_nothing()
    {
        var world = NewWorld();
        // The slabs form a grid of 30 by 20, three metres apart. The 150 bodies stand over its
        // first five rows, starting at heights of 1, 2 and 3.
        for (var i = 0; i < 600; i++)
            StaticBox(new Vector3(i % 30 * 3, -0.5f, i / 30 * 3), new Vector3(2.5f, 1, 2.5f));
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 150; i++)
        {
            var b = FallingBox(new Vector3(i % 30 * 3, 1 + i % 3, i / 30 * 3));
            b.Owner.Add(new ContactCounter());
            bodies.Add(b);
        }
        // The zone spans z = 4 to 8, so it holds bodies of the row at z = 6 and the measured steps
        // include trigger stays.
        StaticBox(new Vector3(20, 1, 6), new Vector3(50, 4, 4), trigger: true, name: "zone");
        void Steps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // An upward push of 2 is less than gravity, so the bodies stay on their slabs.
                // Walking a List this way uses a struct enumerator and adds no garbage of its own.
                foreach (var b in bodies)
                    b.AddForce(new Vector3(0, 2, 0), ForceMode.Acceleration);
                world.Step(0.02);
            }
        }
        // Warm up until every body has landed, so the contact tables have their size.
        Steps(150);

        // The counter only grows and covers this thread alone, so the difference is what the fifty
        // steps allocated here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Sleeping bodies would make the zero above mean little, so all 150 must still be awake.
        Assert.Equal(150, PhysicsOf(world).AwakeBodyCount);
    }

    /// <summary>Counts every callback without allocating, so that only the physics' own garbage is measured.</summary>
    private sealed class ContactCounter : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public int Count { get; private set; }

        public void OnCollisionEnter(Collision c) => Count++;
        /// <summary>
        /// Reading ContactCount makes the listener use the contact data, not just receive the call.
        /// </summary>
        public void OnCollisionStay(Collision c) => Count += c.ContactCount;
        public void OnTriggerStay(Collider other) => Count++;
    }

    /// <summary>Tells each trigger change, with what it met.</summary>
    private sealed class StepLog(Action<string, Collider> heard) : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => heard("enter", other);
        public void OnTriggerStay(Collider other) => heard("stay", other);
        public void OnTriggerExit(Collider other) => heard("exit", other);
    }

    private static PhysicsWorld PhysicsOf(World world) => PhysicsWorld.Of(world);
}

/// <summary>
/// Compares vectors by the distance between them, so an error in any direction counts against the
/// one tolerance.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two vectors that count as equal must share a hash. Closeness can chain from one vector to
    /// the next across all of space, so only a constant keeps that rule.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
