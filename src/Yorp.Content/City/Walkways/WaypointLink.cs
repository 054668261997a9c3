namespace Yorp.Content.City.Walkways;

/// <summary>A way from one waypoint to a neighbour; a crossing link leaves or joins the kerb, so people wait before taking it.</summary>
public readonly record struct WaypointLink(int To, float Length, bool IsCrossing);
