using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>A stretch of road between two crossroads: its lane marks, its zebra crossings at both ends, and its kerbside lanes.</summary>
/// <remarks>Traffic keeps to the right, so a car's lane lies to the right of the way it points.</remarks>
public sealed record Street(Vector3 From, Vector3 To)
{
    private const float CrossingWidth = 3f;
    private const float StripeWidth = 0.5f;
    private const float DashLength = 3f;
    private const float DashPitch = 6f;
    private const float MarkWidth = 0.15f;
    /// <summary>A parked car's centre from the kerb: half a car and a little air.</summary>
    private const float KerbLane = 1.4f;

    public static Street Between(Vector3 from, Vector3 to) => new(from, to);

    public Vector3 Direction => Vector3.Normalize(To - From);

    /// <summary>The side to the right of <see cref="Direction"/>.</summary>
    public Vector3 Right => Vector3.Cross(Vector3.UnitY, Direction);

    public float Length => Vector3.Distance(From, To);

    /// <summary>Distance from a crossroads' centre to a crossing's centre line: past the corner, on the pavements' corner points.</summary>
    public static float CrossingOffset => CityPlan.RoadWidth / 2 + CityPlan.PavementWidth / 2;

    /// <summary>The two zebra crossings, each a line from one pavement corner across to the other.</summary>
    public IEnumerable<WalkLine> Crossings()
    {
        var half = CrossingOffset;
        foreach (var (end, name) in new[] { (From + Direction * half, "start"), (To - Direction * half, "end") })
            yield return new WalkLine($"Crossing {From.X:0},{From.Z:0} {name}", [end - Right * half + Lift, end + Right * half + Lift], Closed: false);
    }

    /// <summary>Places for parked cars: one in each kerbside lane, staggered so the road between stays open.</summary>
    public IEnumerable<Spot> KerbSpots() => [KerbSpot(0.4f, right: true), KerbSpot(0.6f, right: false)];

    /// <summary>A spot in the kerbside lane on one side, a fraction of the way along; <paramref name="right"/> picks the side.</summary>
    public Spot KerbSpot(float along, bool right)
    {
        var offset = CityPlan.RoadWidth / 2 - KerbLane;
        var at = Vector3.Lerp(From, To, along);
        return right ? new Spot(at + Right * offset, Direction) : new Spot(at - Right * offset, -Direction);
    }

    public void Lay(MeshBuilder mesh)
    {
        var y = 0.01f;
        var dir = Direction;
        var road = CityPlan.RoadWidth;
        foreach (var end in new[] { From + dir * CrossingOffset, To - dir * CrossingOffset })
        {
            var stripes = (int)(road / (2 * StripeWidth));
            for (var i = 0; i < stripes; i++)
            {
                var across = -road / 2 + StripeWidth * (2 * i + 1);
                Surface.Strip(mesh, end + Right * across + new Vector3(0, y, 0), dir, CrossingWidth, StripeWidth, Palette.LaneMark);
            }
        }
        // Stop lines just before each crossing, on the lane that arrives there.
        var stop = CrossingOffset + CrossingWidth / 2 + 0.6f;
        Surface.Strip(mesh, From + dir * stop - Right * (road / 4) + new Vector3(0, y, 0), Right, road / 2, 0.35f, Palette.LaneMark);
        Surface.Strip(mesh, To - dir * stop + Right * (road / 4) + new Vector3(0, y, 0), Right, road / 2, 0.35f, Palette.LaneMark);
        for (var d = stop + 1.5f; d + DashLength < Length - stop - 1.5f; d += DashPitch)
            Surface.Strip(mesh, From + dir * (d + DashLength / 2) + new Vector3(0, y, 0), dir, DashLength, MarkWidth, Palette.LaneMark);
    }

    private static Vector3 Lift => new(0, CityPlan.KerbHeight, 0);
}
