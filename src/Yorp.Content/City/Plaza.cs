using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The paved square at the heart of the city: a fountain, benches round it, and the player's spawn points.</summary>
/// <remarks>The spawn points stand south of the fountain looking north, so the tower behind them is out of view until they turn.</remarks>
public sealed class Plaza : IBlockFeature
{
    private const int Tiles = 4;
    private const float BasinRadius = 4.6f;
    private const float BasinHeight = 0.7f;
    private const float RingRadius = 6.5f;
    private const float BenchRadius = 10f;
    /// <summary>How far a bench by a path stands off its middle: clear of anyone walking it.</summary>
    private const float BenchBesidePath = 1.6f;
    private const float SpawnLine = -11f;
    private static readonly float[] SpawnAcross = [-6f, -2f, 2f, 6f];

    /// <summary>Where the player appears, on the paving, facing north toward the fountain.</summary>
    public IReadOnlyList<Spot> SpawnPoints(BlockSite site) =>
        [.. SpawnAcross.Select(x => new Spot(site.Centre with { Y = CityPlan.KerbHeight } + new Vector3(x, 0, SpawnLine), Vector3.UnitZ))];

    /// <summary>Paths from the middle of each pavement to a ring round the fountain.</summary>
    public IEnumerable<WalkLine> Paths(BlockSite site)
    {
        var centre = site.Centre with { Y = CityPlan.KerbHeight };
        var ring = Enumerable.Range(0, 8).Select(i => centre + RingRadius * new Vector3(MathF.Sin(i * MathF.PI / 4), 0, MathF.Cos(i * MathF.PI / 4))).ToArray();
        yield return new WalkLine("Plaza ring", ring, Closed: true);
        foreach (var side in Enum.GetValues<Side>())
            yield return new WalkLine($"Plaza {side}", [site.PavementMiddle(side), centre + side.Outward() * RingRadius], Closed: false);
    }

    public void Lay(BlockSite site, CityChunk chunk)
    {
        var mesh = chunk.Paint;
        var land = site.Land;
        var y = CityPlan.KerbHeight + 0.005f;
        var ground = chunk.Ground;
        var tile = land.Size.X / Tiles;
        for (var i = 0; i < Tiles; i++)
            for (var j = 0; j < Tiles; j++)
            {
                var x0 = land.MinX + i * tile;
                var z0 = land.MinZ + j * tile;
                Surface.Flat(ground, x0, z0, x0 + tile, z0 + tile, y, (i + j) % 2 == 0 ? Palette.Paving : Palette.PavingDark);
            }
        var centre = site.Centre with { Y = CityPlan.KerbHeight };
        Fountain(chunk, centre);
        for (var i = 0; i < 8; i++)
        {
            // No bench due south: that way lies the view of the tower from the spawn points.
            if (i == 4)
                continue;
            var angle = i * MathF.PI / 4;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            // On the axes the paths run out to the pavements, so those benches stand beside them, facing across.
            var across = new Vector3(dir.Z, 0, -dir.X);
            if (i % 2 == 0)
                Props.Bench(chunk, centre + dir * BenchRadius + across * BenchBesidePath, -across);
            else
                Props.Bench(chunk, centre + dir * BenchRadius, -dir);
        }
        foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var corner = centre + new Vector3(sx * 15.5f, 0, sz * 15.5f);
            mesh.Box(new Vector3(3, 0.5f, 3), Palette.Terracotta, Matrix4x4.CreateTranslation(corner + new Vector3(0, 0.25f, 0)));
            mesh.Box(new Vector3(2.6f, 0.05f, 2.6f), Palette.Grass, Matrix4x4.CreateTranslation(corner + new Vector3(0, 0.51f, 0)));
            chunk.Solid(corner + new Vector3(0, 0.25f, 0), new Vector3(3, 0.5f, 3));
            Props.Tree(chunk, corner + new Vector3(0, 0.5f, 0), 1.2f);
            Props.Lamp(chunk, centre + new Vector3(sx * 12f, 0, sz * 12f), new Vector3(-sx, 0, -sz) * 0.7071f);
        }
    }

    private static void Fountain(CityChunk chunk, Vector3 centre)
    {
        var mesh = chunk.Paint;
        Matrix4x4 At(float up) => Matrix4x4.CreateTranslation(centre + new Vector3(0, up, 0));
        mesh.Prism(BasinRadius, BasinHeight, 12, Palette.Trim, At(BasinHeight / 2));
        mesh.Prism(BasinRadius - 0.35f, 0.1f, 12, Palette.Shade(Palette.Water, 0.8f), At(BasinHeight - 0.12f));
        chunk.Water.Prism(BasinRadius - 0.35f, 0.06f, 12, Palette.Water, At(BasinHeight - 0.05f));
        mesh.Prism(0.45f, 2.4f, 8, Palette.Trim, At(BasinHeight + 1.2f));
        mesh.Frustum(0.4f, 1.7f, 0.5f, 10, Palette.Trim, At(BasinHeight + 2.45f));
        chunk.Water.Frustum(1.6f, 1.6f, 0.06f, 10, Palette.Water, At(BasinHeight + 2.72f));
        mesh.Sphere(0.45f, 3, 8, Palette.Gold, At(BasinHeight + 3.1f));
        // The round basin as two crossed boxes: one square box's corners would reach out over the path round it.
        var wide = 2 * BasinRadius * 0.93f;
        var narrow = 2 * BasinRadius * 0.6f;
        chunk.Solid(centre + new Vector3(0, BasinHeight / 2, 0), new Vector3(wide, BasinHeight, narrow));
        chunk.Solid(centre + new Vector3(0, BasinHeight / 2, 0), new Vector3(narrow, BasinHeight, wide));
        chunk.Solid(centre + new Vector3(0, BasinHeight + 1.5f, 0), new Vector3(1, 3, 1));
    }
}
