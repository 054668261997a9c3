using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The rows of buildings along a block's sides, written front by front.</summary>
public sealed class BlockRows
{
    private static readonly float[] HouseWidths = [8, 10, 12, 12, 14, 16];
    private static readonly Roof[] Roofs =
    [
        Roof.Parapet.With(Clutter.Vent),
        Roof.Flat.With(Clutter.Tank, Clutter.Vent),
        Roof.Setback.With(Clutter.Antenna),
        Roof.Parapet.With(Clutter.Tank, Clutter.Chimney),
        Roof.Parapet,
        Roof.Flat.With(Clutter.Chimney, Clutter.Chimney),
        Roof.Parapet.With(Clutter.Vent, Clutter.Antenna, Clutter.Tank),
    ];

    internal List<(Side Side, Lot[] Lots)> Rows { get; } = new();

    /// <summary>Lots laid along one side from its west (or south) end, fronts looking out through that side.</summary>
    public BlockRows Row(Side side, params Lot[] lots)
    {
        Rows.Add((side, lots));
        return this;
    }

    /// <summary>Ordinary streets of houses and shops on the south and north sides, varied by a seed so no two blocks match.</summary>
    /// <remarks>Each street front is drawn from the same few widths, paints and roofs, so the city keeps one look.</remarks>
    public BlockRows Houses(int seed, int minStoreys, int maxStoreys, params Side[] sides)
    {
        var random = new Random(seed);
        foreach (var side in sides.Length > 0 ? sides : [Side.South, Side.North])
            Row(side, [.. Street(random, minStoreys, maxStoreys)]);
        return this;
    }

    private static IEnumerable<Lot> Street(Random random, int minStoreys, int maxStoreys)
    {
        var left = CityPlan.LandSize;
        var paint = random.Next(Palette.Walls.Length);
        while (left > 0)
        {
            var width = HouseWidths[random.Next(HouseWidths.Length)];
            // Never leave a sliver: the last house takes what remains.
            if (left - width < 8)
                width = left;
            left -= width;
            paint = (paint + 1 + random.Next(Palette.Walls.Length - 1)) % Palette.Walls.Length;
            var building = Building.Storeys(random.Next(minStoreys, maxStoreys + 1))
                .Wide(width)
                .Deep(12 + random.Next(7))
                .Colour(Palette.Walls[paint])
                .Roof(Roofs[random.Next(Roofs.Length)])
                .Awning(Palette.Awnings[random.Next(Palette.Awnings.Length)]);
            yield return random.Next(4) == 0 ? building.Houses() : building;
        }
    }
}
