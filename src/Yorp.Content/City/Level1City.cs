using static Yorp.Content.City.Clutter;

namespace Yorp.Content.City;

/// <summary>The first level's city, block by block: the plaza in the middle, the tower south of it, the park to the north-west.</summary>
/// <remarks>
/// North-east of the plaza lies the tutorial corner: a row of ever higher sheds that climbs from the pavement to
/// the catch roof, with the roof to fly to as one of its steps, so the way on from the flight starts underfoot.
/// Ordinary blocks are streets of houses drawn from a seed; the centre stands taller than the edge.
/// </remarks>
public static class Level1City
{
    public const string FlyRoof = "Fly roof";
    public const string CatchRoof = "Catch roof";
    /// <summary>The sheds of the jump steps are named with this and their number, lowest first; the fly roof is
    /// the step between the second and the third.</summary>
    public const string JumpStep = "Jump step ";

    /// <summary>Each step runs back to the houses behind it, so no yard lies behind the stair: whichever way the
    /// animal walks or jumps off a step, it lands on a lower step or on the pavement, in sight of the lowest.</summary>
    private const float StepDepth = CityPlan.LandSize - BackHouseDepth;

    /// <summary>The houses behind the steps are all this deep, so that the steps meet their backs in one line.</summary>
    private const float BackHouseDepth = 12f;

    private const float CatchRoofWidth = 12.8f;
    private const float CatchRoofDepth = 14f;

    public static IReadOnlyList<Block> Blocks() =>
    [
        Block.At(0, 0).Buildings(b => b.Houses(seed: 1, minStoreys: 2, maxStoreys: 4)),
        Block.At(1, 0).Buildings(b => b.Houses(seed: 2, minStoreys: 2, maxStoreys: 5)),
        Block.At(2, 0).Buildings(b => b.Houses(seed: 3, minStoreys: 2, maxStoreys: 4)),
        Block.At(3, 0).Buildings(b => b.Houses(seed: 4, minStoreys: 3, maxStoreys: 5)),
        Block.At(4, 0).Buildings(b => b.Houses(seed: 5, minStoreys: 2, maxStoreys: 4)),

        Block.At(0, 1).Buildings(b => b.Houses(seed: 6, minStoreys: 2, maxStoreys: 5)),
        Block.At(1, 1).Buildings(b => b.Houses(seed: 7, minStoreys: 4, maxStoreys: 7)),
        Block.At(2, 1).Holds(new Tower()).Buildings(b => b.Row(Side.South,
            Building.Storeys(2).Wide(10).Deep(10).Colour(Palette.Butter).Roof(Roof.Parapet.With(Vent)),
            Building.Storeys(3).Wide(9).Deep(10).Colour(Palette.Coral).Roof(Roof.Flat.With(Chimney)).Houses(),
            Lot.Gap(1),
            Building.Storeys(2).Wide(8).Deep(10).Colour(Palette.Mint).Roof(Roof.Parapet).Awning(Palette.SkyBlue),
            Building.Storeys(3).Wide(10).Deep(10).Colour(Palette.Cream).Roof(Roof.Parapet.With(Tank)).Awning(Palette.Terracotta))),
        Block.At(3, 1).Buildings(b => b.Houses(seed: 9, minStoreys: 4, maxStoreys: 8)),
        Block.At(4, 1).Buildings(b => b.Houses(seed: 10, minStoreys: 2, maxStoreys: 5)),

        Block.At(0, 2).Buildings(b => b.Houses(seed: 11, minStoreys: 2, maxStoreys: 5)),
        Block.At(1, 2).Buildings(b => b.Houses(seed: 12, minStoreys: 5, maxStoreys: 8)),
        Block.At(2, 2).Holds(new Plaza()).WithoutStreetTrees(),
        Block.At(3, 2).Buildings(b => b
            .Row(Side.North,
                Building.Storeys(3).Wide(14).Deep(16).Colour(Palette.Butter).Roof(Roof.Parapet).Awning(Palette.SkyBlue),
                Building.Storeys(5).Wide(12).Deep(16).Colour(Palette.Cream).Roof(Roof.Setback.With(Antenna)).Awning(Palette.Coral),
                Building.Storeys(4).Wide(12).Deep(16).Colour(Palette.Terracotta).Roof(Roof.Parapet.With(Tank, Vent)).Houses())
            .Row(Side.South,
                Building.Storeys(6).Wide(16).Deep(18).Colour(Palette.Butter).Roof(Roof.Parapet.With(Vent, Tank)).Awning(Palette.Mint),
                Building.Storeys(4).Wide(10).Deep(18).Colour(Palette.Coral).Roof(Roof.Flat.With(Chimney)),
                Building.Storeys(7).Wide(12).Deep(18).Colour(Palette.Mint).Roof(Roof.Setback.With(Tank)).Awning(Palette.SkyBlue))),
        Block.At(4, 2).Buildings(b => b.Houses(seed: 14, minStoreys: 3, maxStoreys: 6)),

        Block.At(0, 3).Buildings(b => b.Houses(seed: 15, minStoreys: 2, maxStoreys: 4)),
        Block.At(1, 3).Holds(new Park()),
        Block.At(2, 3).Buildings(b => b.Houses(seed: 17, minStoreys: 5, maxStoreys: 8)),
        // Each shed a jump higher than the last, up to the catch roof: no wings needed. They stand flush along the
        // street so the row reads as a stair from the pavement, and no trees stand in front of it. They touch, wall to
        // wall, so no slot between two can catch the animal; colour and height tell them apart.
        Block.At(3, 3).WithoutStreetTrees().Buildings(b => b
            .Row(Side.South,
                Building.Shed(1.1f).Wide(3.8f).Deep(StepDepth).Colour(Palette.Butter).Named(JumpStep + 1),
                Building.Shed(2.2f).Wide(3.6f).Deep(StepDepth).Colour(Palette.Coral).Named(JumpStep + 2),
                Building.Shed(3.3f).Wide(8.6f).Deep(StepDepth).Colour(Palette.SkyBlue).Named(FlyRoof),
                Building.Shed(4.4f).Wide(4.6f).Deep(StepDepth).Colour(Palette.Mint).Named(JumpStep + 3),
                Building.Shed(5.6f).Wide(4.6f).Deep(StepDepth).Colour(Palette.Terracotta).Named(JumpStep + 4),
                Building.Storeys(2).Wide(CatchRoofWidth).Deep(CatchRoofDepth).Colour(Palette.Cream).Roof(Roof.Flat).AirConditioners(4).Awning(Palette.Coral).Named(CatchRoof))
            // A low extension behind the catch roof fills the rest of the ground there, a step down from the highest
            // shed: a unit or a player that goes over the roof's back edge lands on it, one jump from the stair.
            .Row(Side.East,
                Lot.Gap(CatchRoofDepth),
                Building.Shed(4.4f).Wide(StepDepth - CatchRoofDepth).Deep(CatchRoofWidth).Colour(Palette.Cream))
            .Row(Side.North,
                Building.Storeys(4).Wide(8).Deep(BackHouseDepth).Colour(Palette.Coral).Roof(Roof.Parapet.With(Vent)).Awning(Palette.SkyBlue),
                Building.Storeys(5).Wide(10).Deep(BackHouseDepth).Colour(Palette.Cream).Roof(Roof.Flat.With(Tank, Vent)).Awning(Palette.Mint),
                Building.Storeys(3).Wide(10).Deep(BackHouseDepth).Colour(Palette.SkyBlue).Roof(Roof.Parapet).Houses(),
                Building.Storeys(4).Wide(10).Deep(BackHouseDepth).Colour(Palette.Butter).Roof(Roof.Setback.With(Antenna)).Awning(Palette.Terracotta))),
        Block.At(4, 3).Buildings(b => b.Houses(seed: 19, minStoreys: 2, maxStoreys: 5)),

        Block.At(0, 4).Buildings(b => b.Houses(seed: 20, minStoreys: 2, maxStoreys: 4)),
        Block.At(1, 4).Buildings(b => b.Houses(seed: 21, minStoreys: 2, maxStoreys: 5)),
        Block.At(2, 4).Buildings(b => b.Houses(seed: 22, minStoreys: 3, maxStoreys: 5)),
        Block.At(3, 4).Buildings(b => b.Houses(seed: 23, minStoreys: 2, maxStoreys: 5)),
        Block.At(4, 4).Buildings(b => b.Houses(seed: 24, minStoreys: 2, maxStoreys: 4)),
    ];
}
