namespace Yorp.Content.City.Walkways;

/// <summary>What kind of ground a waypoint marks, so that people spawn on pavements and wait before the road.</summary>
public enum WaypointKind
{
    /// <summary>The unused first entry; see <see cref="WaypointGraph"/>.</summary>
    Placeholder,
    Pavement,
    /// <summary>The park's and the plaza's paths.</summary>
    Path,
    /// <summary>On the road, on a zebra crossing.</summary>
    Crossing,
}
