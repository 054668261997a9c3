using System.Numerics;
using Quarn.PedestrianSystem;

namespace Yorp.Game.PedestrianBehavior;

/// <summary>Gives a pedestrian a computed path in place of its own.</summary>
internal static class PathTaking
{
    /// <summary>Each point goes in at the front, last first, so the path ends up in the order the points came.</summary>
    public static void Take(int pedestrianIndex, List<Vector3> points)
    {
        API.FullRemovePath(pedestrianIndex);
        for (var i = points.Count - 1; i >= 0; i--)
            API.InsertPositionAsTarget(pedestrianIndex, 0, points[i]);
        API.RequestNewWaypoint(pedestrianIndex);
    }
}
