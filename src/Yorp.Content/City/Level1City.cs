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

    /// <summary>Between two steps: too narrow for the animal to fall into, wide enough that each shed reads as its own.</summary>
    private const float StepGap = 0.6f;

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
        // street so the row reads as a stair from the pavement, and no trees stand in front of it.
        Block.At(3, 3).WithoutStreetTrees().Buildings(b => b
            .Row(Side.South,
                Building.Shed(1.1f).Wide(3.2f).Deep(3).Colour(Palette.Butter).Named(JumpStep + 1),
                Lot.Gap(StepGap),
                Building.Shed(2.2f).Wide(3).Deep(3.5f).Colour(Palette.Coral).Named(JumpStep + 2),
                Lot.Gap(StepGap),
                Building.Shed(3.3f).Wide(8).Deep(8).Colour(Palette.SkyBlue).Named(FlyRoof),
                Lot.Gap(StepGap),
                Building.Shed(4.4f).Wide(4).Deep(5).Colour(Palette.Mint).Named(JumpStep + 3),
                Lot.Gap(StepGap),
                Building.Shed(5.6f).Wide(4).Deep(6).Colour(Palette.Terracotta).Named(JumpStep + 4),
                Lot.Gap(StepGap),
                Building.Storeys(2).Wide(12.8f).Deep(14).Colour(Palette.Cream).Roof(Roof.Flat).AirConditioners(4).Awning(Palette.Coral).Named(CatchRoof))
            .Houses(seed: 18, minStoreys: 3, maxStoreys: 6, Side.North)),
        Block.At(4, 3).Buildings(b => b.Houses(seed: 19, minStoreys: 2, maxStoreys: 5)),

        Block.At(0, 4).Buildings(b => b.Houses(seed: 20, minStoreys: 2, maxStoreys: 4)),
        Block.At(1, 4).Buildings(b => b.Houses(seed: 21, minStoreys: 2, maxStoreys: 5)),
        Block.At(2, 4).Buildings(b => b.Houses(seed: 22, minStoreys: 3, maxStoreys: 5)),
        Block.At(3, 4).Buildings(b => b.Houses(seed: 23, minStoreys: 2, maxStoreys: 5)),
        Block.At(4, 4).Buildings(b => b.Houses(seed: 24, minStoreys: 2, maxStoreys: 4)),
    ];
}
