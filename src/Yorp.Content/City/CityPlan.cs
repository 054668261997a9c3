using System.Numerics;

namespace Yorp.Content.City;

/// <summary>The city as places later code can ask for: spawn points, quest places, kerbs for cars, lines to walk, roofs, the tower.</summary>
/// <remarks>
/// The plan is worked out from the city's description alone, without a mesh, so the game's services and the
/// tests can read it without building anything. Axes are the engine's: x east, y up, z north.
/// </remarks>
public sealed class CityPlan
{
    public const int Columns = 5;
    public const int Rows = 5;
    public const float RoadWidth = 10f;
    public const float PavementWidth = 3f;
    /// <summary>From one street's centre line to the next.</summary>
    public const float Pitch = 54f;
    /// <summary>A block's kerbed slab, pavement included.</summary>
    public const float BlockSize = Pitch - RoadWidth;
    /// <summary>A block's land inside its pavement.</summary>
    public const float LandSize = BlockSize - 2 * PavementWidth;
    /// <summary>The pavements' height over the road: a step anything can walk up or down.</summary>
    public const float KerbHeight = 0.16f;
    /// <summary>The outer streets have a pavement on their outer side too, and the edge lies beyond it.</summary>
    public const float HalfSide = Columns * Pitch / 2 + RoadWidth / 2 + PavementWidth;
    public const float Ceiling = 80f;

    // Made once, whichever thread asks first: the city's chunks are made on worker threads from it.
    private static readonly Lazy<CityPlan> FirstLevel = new(() => new CityPlan(Level1City.Blocks()));

    public CityPlan(IReadOnlyList<Block> blocks)
    {
        Blocks = blocks;
        Buildings = [.. blocks.SelectMany(b => b.Placed)];
        Roofs = [.. Buildings.Select(b => b.Roof)];
        AirConditionerSpots = [.. Roofs.SelectMany(r => r.AirConditioners)];

        var plaza = Feature<Plaza>();
        Plaza = plaza.Site.Land;
        SpawnPoints = plaza.Feature.SpawnPoints(plaza.Site);
        var park = Feature<Park>();
        Park = park.Site.Land;
        var tower = Feature<Tower>();
        TowerFoot = tower.Feature.Foot(tower.Site);
        TowerTop = tower.Feature.Top(tower.Site);
        TowerFront = tower.Feature.Front(tower.Site);

        Streets = [.. MakeStreets()];
        Crossings = [.. Streets.SelectMany(s => s.Crossings())];
        Pavements = [.. blocks.Select(b => b.Site.Pavement), EdgePavement()];
        Paths = [.. plaza.Feature.Paths(plaza.Site), .. park.Feature.Paths(park.Site)];
        Quests = MakeQuests();
        var plazaCentre = plaza.Site.Centre;
        // Nearest the plaza first: the spawner fills free points in this order, so new cars stand where the player starts.
        CarSpawns = [.. Streets.SelectMany(s => s.KerbSpots()).Where(FreeForCars).OrderBy(s => Vector3.Distance(s.Position, plazaCentre))];
        ParkedCars = [.. Streets.Where(s => Borders(s, plazaCentre)).SelectMany(s => ParkedAlong(s, plazaCentre)).Where(FreeForCars)];
    }

    /// <summary>The city of the first level.</summary>
    public static CityPlan Level1 => FirstLevel.Value;

    public IReadOnlyList<Block> Blocks { get; }

    /// <summary>The whole city inside its walls, at street level.</summary>
    public static Area Bounds => new(Vector3.Zero, new Vector2(2 * HalfSide));

    public IReadOnlyList<PlacedBuilding> Buildings { get; }

    public IReadOnlyList<RoofArea> Roofs { get; }

    public IReadOnlyList<Vector3> AirConditionerSpots { get; }

    public Area Plaza { get; }

    public IReadOnlyList<Spot> SpawnPoints { get; }

    public Area Park { get; }

    public Vector3 TowerFoot { get; }

    /// <summary>The ball on the tower's spire.</summary>
    public Vector3 TowerTop { get; }

    /// <summary>The foot of the tower's side toward the plaza: what facing the tower from the plaza brings to the
    /// middle of the screen.</summary>
    public Vector3 TowerFront { get; }

    public IReadOnlyList<Street> Streets { get; }

    /// <summary>Zebra crossings, each from a pavement corner to the one across the road.</summary>
    public IReadOnlyList<WalkLine> Crossings { get; }

    /// <summary>A ring round every block, and one along the city's outer edge.</summary>
    public IReadOnlyList<WalkLine> Pavements { get; }

    /// <summary>The park's and the plaza's paths, joined to the pavements at the middle of their sides.</summary>
    public IReadOnlyList<WalkLine> Paths { get; }

    /// <summary>Kerbside places for cars to appear, clear of the quest places.</summary>
    public IReadOnlyList<Spot> CarSpawns { get; }

    /// <summary>Cars that stand from the start on the plaza's side of the streets round it, between the spawn points.</summary>
    public IReadOnlyList<Spot> ParkedCars { get; }

    public QuestPlaces Quests { get; }

    /// <summary>The middle of a block's slab at pavement height; columns go east, rows go north.</summary>
    public static Vector3 BlockCentre(int column, int row) =>
        new(-Columns * Pitch / 2 + Pitch / 2 + column * Pitch, 0, -Rows * Pitch / 2 + Pitch / 2 + row * Pitch);

    /// <summary>The centre line of the i-th street from the west (for x) or the south (for z).</summary>
    public static float StreetLine(int index) => -Columns * Pitch / 2 + index * Pitch;

    public RoofArea Roof(string building) =>
        Roofs.FirstOrDefault(r => r.Building == building) ?? throw new KeyNotFoundException($"No building is named '{building}'");

    public Block BlockAt(int column, int row) => Blocks.First(b => b.Site.Column == column && b.Site.Row == row);

    private (BlockSite Site, T Feature) Feature<T>() where T : IBlockFeature
    {
        var block = Blocks.First(b => b.Features.OfType<T>().Any());
        return (block.Site, block.Features.OfType<T>().First());
    }

    private static IEnumerable<Street> MakeStreets()
    {
        for (var line = 0; line <= Columns; line++)
            for (var span = 0; span < Rows; span++)
            {
                var x = StreetLine(line);
                yield return Street.Between(new Vector3(x, 0, StreetLine(span)), new Vector3(x, 0, StreetLine(span + 1)));
                yield return Street.Between(new Vector3(StreetLine(span), 0, x), new Vector3(StreetLine(span + 1), 0, x));
            }
    }

    /// <summary>The outer pavement, its corners where the crossings over the outer streets land on it.</summary>
    private WalkLine EdgePavement()
    {
        var r = HalfSide - PavementWidth / 2;
        var ends = Crossings.SelectMany(c => c.Corners).Where(p => MathF.Abs(MathF.Abs(p.X) - r) < 0.01f || MathF.Abs(MathF.Abs(p.Z) - r) < 0.01f);
        var corners = ends.Concat([new(-r, KerbHeight, -r), new(-r, KerbHeight, r), new(r, KerbHeight, r), new(r, KerbHeight, -r)])
            .Distinct()
            // In order round the edge from the south-west corner, by the angle about the centre.
            .OrderBy(p => (MathF.Atan2(p.X, p.Z) + MathF.Tau + MathF.PI * 0.75f) % MathF.Tau)
            .ToArray();
        return new WalkLine("Pavement edge", corners, Closed: true);
    }

    private QuestPlaces MakeQuests()
    {
        // Out of the plaza's east side and up the street to just past the corner where the jump steps begin, with
        // the fly roof, one of them, across the pavement on the right.
        var move = new Area(new Vector3(StreetLine(3), 0, StreetLine(3) + 6f), new Vector2(8, 8));
        var borders = MoveBorders(move);
        // The front of the fly roof, as deep as it is wide: the part seen from the street, not its run back to the
        // houses. The steps face south, so the front is the roof's south edge.
        var flyRoof = Roof(Level1City.FlyRoof).Clear;
        var fly = Area.Between(flyRoof.MinX, flyRoof.MinZ, flyRoof.MaxX, flyRoof.MinZ + flyRoof.Size.X, flyRoof.Height).Inset(1f);
        var steps = Roofs.Where(r => r.Building.StartsWith(Level1City.JumpStep, StringComparison.Ordinal) || r.Building == Level1City.FlyRoof)
            .OrderBy(r => r.Height).Select(r => r.Clear).ToArray();
        var catchRoof = Roof(Level1City.CatchRoof);
        var street = Streets.First(s => s.From == new Vector3(StreetLine(3), 0, StreetLine(3)) && s.To.Z == s.From.Z);
        var car = street.KerbSpot(0.72f, right: false);
        return new QuestPlaces(TowerFront, move, borders, fly, steps, catchRoof.Clear.Inset(1.5f), catchRoof, car);
    }

    /// <summary>The plaza's slab and, out of its east side, the street north to a little past the move zone, with
    /// the pavements on both sides of it: room to walk and turn, and no turning off before the zone.</summary>
    private Vector3[] MoveBorders(Area zone)
    {
        var slab = Plaza.Inset(-PavementWidth);
        var street = zone.Centre.X;
        var west = street - RoadWidth / 2 - PavementWidth;
        var east = street + RoadWidth / 2 + PavementWidth;
        var north = zone.MaxZ + 3f;
        return
        [
            new(slab.MinX, 0, slab.MinZ), new(east, 0, slab.MinZ), new(east, 0, north),
            new(west, 0, north), new(west, 0, slab.MaxZ), new(slab.MinX, 0, slab.MaxZ),
        ];
    }

    /// <summary>Where along a street the parked cars stand: clear of the crossings and of the spawn points' places.</summary>
    private static readonly float[] ParkedAt = [0.25f, 0.75f];

    private static bool Borders(Street street, Vector3 centre) =>
        Vector3.Distance((street.From + street.To) / 2, centre with { Y = 0 }) < Pitch / 2 + 1f;

    private static IEnumerable<Spot> ParkedAlong(Street street, Vector3 centre)
    {
        foreach (var along in ParkedAt)
        {
            var right = street.KerbSpot(along, right: true);
            var left = street.KerbSpot(along, right: false);
            yield return Vector3.Distance(right.Position, centre) < Vector3.Distance(left.Position, centre) ? right : left;
        }
    }

    private bool FreeForCars(Spot spot) =>
        !Quests.MoveZone.Inset(-3f).Contains(spot.Position) && Vector3.Distance(spot.Position, Quests.MarkedCar.Position) > 8f;
}
