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
    /// <param name="threads">How many threads may share the bake; by default as many as the pool gives.</param>
    public static NavGrid Bake(PhysicsWorld physics, int threads = -1)
    {
        var half = new Vector2(CityPlan.HalfSide + Settings.CellSize / 2);
        return NavGridBaker.Bake(physics, -half, half, Settings, threads);
    }

    /// <summary>Puts the path service on the world over a grid that bakes on worker threads from a still copy of the colliders as they stand now.</summary>
    /// <remarks>
    /// The bake takes a good part of a second of the cores' time; from the copy it goes on beside the level's
    /// first frames instead of holding back the first playable one, and comes out as it would have from the
    /// world itself. Path requests made before it is done wait for it (see <see cref="PathSeeker"/>).
    /// It keeps to a quarter of the cores: its first rows run on code not yet optimised, so more threads
    /// mostly burn time that the main thread and the renderer's threads want for the level's first frames,
    /// and nothing needs the grid that soon.
    /// </remarks>
    public static PathSeeker Install(World world)
    {
        var statics = PhysicsWorld.Of(world).CopyStatics(Settings.LayerMask);
        var threads = Math.Max(2, Environment.ProcessorCount / 4);
        return PathSeeker.Install(world, Task.Run(() => Bake(statics, threads)));
    }
}
