/*
 * Checks how TargetsService replaces, clears and copies its target list, when it raises
 * OnTargetsChange, and which target it calls nearest. Each test starts a world, then works on a
 * service of its own with transforms placed along the X axis by At.
 */
using System.Numerics;
using Engine.Scenes;
using Yorp.Game.Services.Targets;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.Targets;

public class TargetsServiceTests
{
    private static Transform At(float x) => new SceneObject("T" + x) { Transform = { Position = new Vector3(x, 0, 0) } }.Transform;

    [Fact]
    public void Setting_one_target_replaces_the_list_unless_it_is_already_a_target()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var targets = new TargetsService();
        var changes = 0;
        targets.OnTargetsChange += () => changes++;
        Transform a = At(1), b = At(2), c = At(3);

        targets.SetTarget(a);
        targets.SetTarget(a);
        Assert.Equal([a], targets.GetTargets());
        Assert.Equal(1, changes);

        targets.SetTarget(b);
        Assert.Equal([b], targets.GetTargets());
        Assert.Equal(2, changes);

        // Only the first of these four calls counts, as change 3. Target a is already in the list,
        // so setting it alone does not drop c, and an empty or null list leaves the targets as
        // they were.
        targets.SetTargets([a, c]);
        targets.SetTarget(a);
        targets.SetTargets([]);
        targets.SetTargets(null);
        Assert.Equal([a, c], targets.GetTargets());
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Clearing_raises_the_change_even_when_there_was_nothing_and_the_copy_is_the_callers()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var targets = new TargetsService();
        var changes = 0;
        targets.OnTargetsChange += () => changes++;

        // Clearing an empty list is change 1 and setting the pair is change 2. The two transforms
        // share a position but are separate objects, so both are kept, and emptying the returned
        // list does not reach the service's own.
        targets.ClearTargets();
        targets.SetTargets([At(1), At(1)]);
        targets.GetTargets().Clear();

        Assert.Equal(2, targets.GetTargets().Count);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void The_nearest_target_wins_and_a_tie_goes_to_the_one_set_first()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var targets = new TargetsService();
        Transform far = At(10), left = At(-3), right = At(3), near = At(2);

        // With no origin to measure from, the answer is null for no targets and the sole target
        // when there is one.
        Assert.Null(targets.GetNearestTargets(null));
        targets.SetTarget(far);
        Assert.Same(far, targets.GetNearestTargets(null));

        // Left and right are both 3 away and left comes first; below, near wins at distance 2
        // although it is third in the list.
        targets.SetTargets([far, left, right]);
        Assert.Same(left, targets.GetNearestTargets(At(0)));
        targets.SetTargets([far, right, near, left]);
        Assert.Same(near, targets.GetNearestTargets(At(0)));
    }
}
