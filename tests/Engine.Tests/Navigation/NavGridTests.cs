using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavGridTests : WorldTest
{
    [Fact]
    public void The_bake_blocks_walls_and_their_margin_and_keeps_open_ground_and_kerbs_walkable()
    {
        var grid = NavYard.Bake(NewWorld());

        Assert.False(grid.IsWalkable(NavYard.House));
        // Within a walker's radius of the wall is blocked too; a metre off it is open.
        Assert.False(grid.IsWalkable(new Vector3(NavYard.HouseHalf + 0.1f, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(NavYard.HouseHalf + 1f, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(-10, 0, 0)));

        Assert.True(grid.TryCell(NavYard.Slab, out var slab));
        Assert.True(grid.IsWalkable(slab));
        Assert.Equal(0.16f, grid.GroundHeight(slab), 0.01f);
        grid.TryCell(new Vector3(-10, 0, 0), out var open);
        Assert.Equal(grid.Region(open), grid.Region(slab));

        // The planter's top is ground, but half a metre up is no kerb: it is cut off, and its rim is blocked.
        grid.TryCell(NavYard.Planter, out var planter);
        Assert.True(grid.IsWalkable(planter));
        Assert.NotEqual(grid.Region(open), grid.Region(planter));
        Assert.False(grid.IsWalkable(NavYard.Planter + new Vector3(1.7f, 0, 0)));

        grid.TryCell(NavYard.Courtyard, out var yard);
        Assert.True(grid.IsWalkable(yard));
        Assert.NotEqual(grid.Region(open), grid.Region(yard));

        // A body is not part of the bake: walkers steer round what moves.
        Assert.True(grid.IsWalkable(NavYard.Crate));
    }

    [Fact]
    public void Line_of_sight_is_refused_through_a_wall_and_off_the_grid()
    {
        var grid = NavYard.Bake(NewWorld());

        Assert.True(grid.HasLineOfSight(new Vector3(-10, 0, -5), new Vector3(10, 0, -5)));
        Assert.False(grid.HasLineOfSight(new Vector3(-10, 0, 0), new Vector3(10, 0, 0)));
        Assert.False(grid.HasLineOfSight(new Vector3(-10, 0, -5), new Vector3(30, 0, -5)));
        // Diagonally past the house's corner, just clear and just not.
        Assert.True(grid.HasLineOfSight(new Vector3(-10, 0, -4), new Vector3(4, 0, 10)));
        Assert.False(grid.HasLineOfSight(new Vector3(-10, 0, -6), new Vector3(6, 0, 10)));
    }

    [Fact]
    public void The_nearest_walkable_cell_keeps_to_the_region_asked_for()
    {
        var grid = NavYard.Bake(NewWorld());
        grid.TryCell(new Vector3(-10, 0, 0), out var open);

        Assert.True(grid.TryNearestWalkable(NavYard.House, grid.Region(open), 10f, out var nearest));
        var end = grid.Centre(nearest);
        // The house's margin ends 0.3 m off its wall, so the nearest cell is about that far out.
        Assert.InRange(MathF.Max(MathF.Abs(end.X), MathF.Abs(end.Z)), NavYard.HouseHalf + 0.25f, NavYard.HouseHalf + 1f);

        Assert.True(grid.TryNearestWalkable(NavYard.Courtyard, grid.Region(open), 10f, out var outside));
        Assert.True(Vector3.Distance(grid.Centre(outside), NavYard.Courtyard) > 3f);
        Assert.True(grid.TryNearestWalkable(NavYard.Courtyard, 0, 10f, out var inside));
        Assert.True(Vector3.Distance(grid.Centre(inside), NavYard.Courtyard) < 0.5f);

        Assert.False(grid.TryNearestWalkable(NavYard.House, grid.Region(open), 0.5f, out _));
    }
}
