/*
 * Fills a block with a park, writing its ground, painted shapes, water and colliders into the
 * chunk it is given. Lay puts down grass and path strips, then the pond, and passes the pond's
 * centre to Trees so that planting avoids it; benches come last. Paths gives walk lines through
 * the same centre, so they follow the strips Lay paints.
 */
using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>A green block: grass, two paths crossing in the middle, a pond, trees and benches along the paths.</summary>
public sealed class Park : IBlockFeature
{
    private const float PathWidth = 3f;
    private const float PondRadius = 6f;
    private const int TreesPerQuarter = 7;
    /// <summary>
    /// Fixed, so the same trees grow on each run; an added or removed draw in the loop shifts the
    /// trees after it.
    /// </summary>
    private const int Seed = 23;

    /// <summary>The pond's centre, off to the north-east quarter so the paths can cross dry.</summary>
    public static Vector3 PondOffset => new(9.5f, 0, 9.5f);

    /// <summary>The two paths, each from one pavement across to the opposite one, meeting in the middle.</summary>
    public IEnumerable<WalkLine> Paths(BlockSite site)
    {
        var centre = site.Centre with { Y = CityPlan.KerbHeight };
        yield return new WalkLine("Park south-north", [site.PavementMiddle(Side.South), centre, site.PavementMiddle(Side.North)], Closed: false);
        yield return new WalkLine("Park west-east", [site.PavementMiddle(Side.West), centre, site.PavementMiddle(Side.East)], Closed: false);
    }

    public void Lay(BlockSite site, CityChunk chunk)
    {
        var mesh = chunk.Paint;
        var land = site.Land;
        var centre = site.Centre with { Y = CityPlan.KerbHeight };
        var y = CityPlan.KerbHeight;
        Surface.Flat(chunk.Ground, land.MinX, land.MinZ, land.MaxX, land.MaxZ, y + 0.01f, Palette.Grass);
        var half = PathWidth / 2;
        // The paths lie 0.01 above the grass so the surfaces don't coincide and flicker.
        Surface.Flat(chunk.Ground, centre.X - half, land.MinZ, centre.X + half, land.MaxZ, y + 0.02f, Palette.Path);
        Surface.Flat(chunk.Ground, land.MinX, centre.Z - half, land.MaxX, centre.Z + half, y + 0.02f, Palette.Path);

        var pond = centre + PondOffset;
        mesh.Prism(PondRadius + 0.5f, 0.3f, 14, Palette.Trim, Matrix4x4.CreateTranslation(pond + new Vector3(0, 0.15f, 0)));
        mesh.Prism(PondRadius, 0.1f, 14, Palette.Shade(Palette.Water, 0.75f), Matrix4x4.CreateTranslation(pond + new Vector3(0, 0.26f, 0)));
        chunk.Water.Prism(PondRadius, 0.04f, 14, Palette.Water, Matrix4x4.CreateTranslation(pond + new Vector3(0, 0.29f, 0)));
        // The collider is a square box around the round pond, so its corners reach past the water.
        chunk.Solid(pond + new Vector3(0, 0.15f, 0), new Vector3(2 * PondRadius, 0.3f, 2 * PondRadius));

        Trees(chunk, land, centre, pond);
        foreach (var side in Enum.GetValues<Side>())
        {
            var outward = side.Outward();
            // Swapping X and Z gives the sideways direction: outward (0, 0, 1) yields (1, 0, 0),
            // putting that bench 2.1 off the centre line, 0.6 beyond the path's edge.
            var across = new Vector3(outward.Z, 0, outward.X);
            Props.Bench(chunk, centre + outward * 9f + across * (half + 0.6f), -across);
        }
    }

    private static void Trees(CityChunk chunk, Area land, Vector3 centre, Vector3 pond)
    {
        var random = new Random(Seed);
        // Taken from X alone but used for both axes, so it relies on square land.
        var room = land.Size.X / 2 - 2f;
        foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            for (var i = 0; i < TreesPerQuarter; i++)
            {
                var spot = centre + new Vector3(sx * (3.5f + random.NextSingle() * (room - 3.5f)), 0, sz * (3.5f + random.NextSingle() * (room - 3.5f)));
                // Spots within 8.5 of the pond's centre are dropped, not redrawn, so that quarter
                // may hold fewer than seven trees.
                if (Vector3.Distance(spot, pond) < PondRadius + 2.5f)
                    continue;
                if (random.Next(3) == 0)
                    Props.Pine(chunk, spot, 0.9f + random.NextSingle() * 0.5f);
                else
                    Props.Tree(chunk, spot, 1f + random.NextSingle() * 0.5f, light: random.Next(2) == 0);
            }
    }
}
