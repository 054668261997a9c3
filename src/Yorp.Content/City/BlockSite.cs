using System.Numerics;

namespace Yorp.Content.City;

/// <summary>Where a block lies on the street grid: its kerbed slab, its pavement ring, and the land inside.</summary>
public readonly record struct BlockSite(int Column, int Row)
{
    public Vector3 Centre => CityPlan.BlockCentre(Column, Row);

    /// <summary>Everything inside the kerbs, pavement included, at the height of the pavement.</summary>
    public Area Slab => new(Centre with { Y = CityPlan.KerbHeight }, new Vector2(CityPlan.BlockSize));

    /// <summary>Inside the pavement: where buildings, the plaza's paving or the park's grass go.</summary>
    public Area Land => Slab.Inset(CityPlan.PavementWidth);

    /// <summary>The pavement's centre line, a ring through the corners and the middle of each side.</summary>
    public WalkLine Pavement
    {
        get
        {
            var r = CityPlan.BlockSize / 2 - CityPlan.PavementWidth / 2;
            var c = Centre with { Y = CityPlan.KerbHeight };
            Vector3 P(float x, float z) => c + new Vector3(x, 0, z);
            return new WalkLine($"Pavement {Column},{Row}",
                [P(-r, -r), P(-r, 0), P(-r, r), P(0, r), P(r, r), P(r, 0), P(r, -r), P(0, -r)], Closed: true);
        }
    }

    /// <summary>The middle of one side's pavement, where a park's or a plaza's path meets it.</summary>
    public Vector3 PavementMiddle(Side side) =>
        Centre with { Y = CityPlan.KerbHeight } + side.Outward() * (CityPlan.BlockSize / 2 - CityPlan.PavementWidth / 2);
}
