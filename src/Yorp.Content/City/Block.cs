using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>One block of the street grid: a kerbed slab with its pavement and lamps, and what stands on it.</summary>
public sealed class Block
{
    private const float KerbWidth = 0.25f;
    /// <summary>Lamps and trees stand this far in from the kerb, leaving the middle of the pavement to walk.</summary>
    private const float FurnitureInset = 0.55f;
    private static readonly float[] LampsAlong = [-11f, 11f];
    private static readonly float[] TreesAlong = [-16.5f, -4.5f, 4.5f, 16.5f];

    private readonly BlockRows _rows = new();
    private readonly List<IBlockFeature> _features = new();
    private IReadOnlyList<PlacedBuilding>? _placed;

    private Block(BlockSite site) => Site = site;

    public BlockSite Site { get; }

    public IReadOnlyList<IBlockFeature> Features => _features;

    /// <summary>Trees along the pavement; the plaza's square keeps its own.</summary>
    public bool StreetTrees { get; private set; } = true;

    public static Block At(int column, int row) => new(new BlockSite(column, row));

    public Block Buildings(Action<BlockRows> describe)
    {
        describe(_rows);
        _placed = null;
        return this;
    }

    public Block Holds(IBlockFeature feature)
    {
        _features.Add(feature);
        return this;
    }

    public Block WithoutStreetTrees()
    {
        StreetTrees = false;
        return this;
    }

    /// <summary>Every building of the block's rows, given its place.</summary>
    public IReadOnlyList<PlacedBuilding> Placed => _placed ??= Place();

    public void Lay(CityChunk chunk)
    {
        Slab(chunk);
        Furniture(chunk);
        foreach (var building in Placed)
            building.Lay(chunk.Paint, chunk);
        foreach (var feature in _features)
            feature.Lay(Site, chunk);
    }

    private void Slab(CityChunk chunk)
    {
        var slab = Site.Slab;
        var size = CityPlan.BlockSize;
        var h = CityPlan.KerbHeight;
        var mesh = chunk.Ground;
        mesh.Box(new Vector3(size - 2 * KerbWidth, h, size - 2 * KerbWidth), Palette.Pavement, Matrix4x4.CreateTranslation(slab.Centre with { Y = h / 2 }));
        for (var s = 0; s < 4; s++)
        {
            var side = (Side)s;
            var along = side.RunsAlongX() ? new Vector3(size, h, KerbWidth) : new Vector3(KerbWidth, h, size);
            var centre = slab.Centre with { Y = h / 2 } + side.Outward() * (size / 2 - KerbWidth / 2);
            mesh.Box(along, Palette.Kerb, Matrix4x4.CreateTranslation(centre));
        }
        if (_features.Count == 0)
        {
            // The yards behind the houses, a shade off the pavement so the block's land reads as its own.
            var land = Site.Land;
            Surface.Flat(mesh, land.MinX, land.MinZ, land.MaxX, land.MaxZ, h + 0.005f, Palette.PavingDark);
        }
        chunk.Solid(slab.Centre with { Y = h / 2 }, new Vector3(size, h, size));
    }

    private void Furniture(CityChunk chunk)
    {
        var centre = Site.Centre with { Y = CityPlan.KerbHeight };
        var reach = CityPlan.BlockSize / 2 - FurnitureInset;
        for (var s = 0; s < 4; s++)
        {
            var side = (Side)s;
            var outward = side.Outward();
            var along = new Vector3(outward.Z, 0, outward.X);
            foreach (var a in LampsAlong)
                Props.Lamp(chunk, centre + outward * reach + along * a, outward);
            if (StreetTrees)
                foreach (var a in TreesAlong)
                    Props.Tree(chunk, centre + outward * (reach - 0.2f) + along * a, 0.8f + 0.1f * ((Site.Column + Site.Row + s + (int)a) & 3), light: a > 0);
        }
    }

    private List<PlacedBuilding> Place()
    {
        var land = Site.Land;
        var placed = new List<PlacedBuilding>();
        foreach (var (side, lots) in _rows.Rows)
        {
            var cursor = side.RunsAlongX() ? land.MinX : land.MinZ;
            for (var i = 0; i < lots.Length; i++)
            {
                if (lots[i] is Building building)
                {
                    var middle = cursor + building.Width / 2;
                    var front = side switch
                    {
                        Side.South => new Vector3(middle, 0, land.MinZ + building.FrontYard),
                        Side.North => new Vector3(middle, 0, land.MaxZ - building.FrontYard),
                        Side.West => new Vector3(land.MinX + building.FrontYard, 0, middle),
                        _ => new Vector3(land.MaxX - building.FrontYard, 0, middle),
                    } with
                    { Y = CityPlan.KerbHeight };
                    var name = building.Name ?? $"Building {Site.Column},{Site.Row} {side} {i}";
                    // Rows run east or north; a front looking north or west has the row's earlier lots on its right.
                    var before = Cover(lots, i - 1);
                    var after = Cover(lots, i + 1);
                    var flipped = side is Side.North or Side.West;
                    placed.Add(new PlacedBuilding(name, building, front, side)
                    {
                        CoverLeft = flipped ? after : before,
                        CoverRight = flipped ? before : after,
                    });
                }
                cursor += lots[i].Width;
            }
        }
        return placed;
    }

    /// <summary>The height of the lot at <paramref name="index"/> if it is a building touching its neighbour, else nothing.</summary>
    private static float Cover(Lot[] lots, int index) =>
        index >= 0 && index < lots.Length && lots[index] is Building b ? b.Height : 0;
}
