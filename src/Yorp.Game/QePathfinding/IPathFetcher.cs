using System.Numerics;
using Engine.Scenes;

namespace Yorp.Game.QePathfinding;

/// <summary>Paths over the city for one agent: followed to a moving target, or asked for once.</summary>
public interface IPathFetcher
{
    /// <summary>A new path is due: the first after <see cref="Init"/>, then whenever the target has moved far enough.</summary>
    event Action? OnPathChanged;

    event Action<List<Vector3>>? OnPathCalculated;

    event Action? OnPathCompleted;

    /// <summary>Begins following <paramref name="target"/> from <paramref name="start"/>, or from the agent itself.</summary>
    void Init(Transform target, Transform? start);

    void Deinit();

    /// <summary>One search, answered through <paramref name="onPathReady"/>; with no points when it fails.</summary>
    void ManualCalculatePath(Vector3 target, Action<List<Vector3>?> onPathReady, Vector3? start = null);
}
