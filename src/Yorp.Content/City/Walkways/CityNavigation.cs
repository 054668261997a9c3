using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Physics;

namespace Yorp.Content.City.Walkways;

/// <summary>The city's walkable grid, baked from its colliders once they are in the world, and the path service over it.</summary>
public static class CityNavigation
{
    /// <summary>Ground is street level or a kerb above it; roofs, planters' tops and the fountain's rim are not for walking.</summary>
    public static NavGridSettings Settings { get; } = new() { GroundMin = -0.5f, GroundMax = 0.4f };

    /// <summary>Bakes the grid over the whole city inside its walls.</summary>
    /// <remarks>
    /// Half a cell more on each side puts cell centres on the walk lines rather than on cell edges, so a
    /// pavement's middle is walkable past the street trees' trunks.
    /// </remarks>
    public static NavGrid Bake(PhysicsWorld physics)
    {
        var half = new Vector2(CityPlan.HalfSide + Settings.CellSize / 2);
        return NavGridBaker.Bake(physics, -half, half, Settings);
    }

    /// <summary>Bakes the grid and puts the path service over it on the world.</summary>
    public static PathSeeker Install(World world) => PathSeeker.Install(world, Bake(PhysicsWorld.Of(world)));
}
