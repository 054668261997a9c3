using Engine.Scenes;
using Zarvo.Services;

namespace Yorp.Game.Services.Targets;

/// <summary>The level's current navigation targets: where the active quest wants the player to go or act.</summary>
public interface ITargetsService : ISceneService
{
    /// <summary>Raised after every change that replaces or clears the targets.</summary>
    event Action? OnTargetsChange;

    /// <summary>Makes <paramref name="target"/> the only target, unless it is already one of them.</summary>
    void SetTarget(Transform target);

    /// <summary>Replaces the targets with the list, in its order; an absent or empty list changes nothing.</summary>
    void SetTargets(List<Transform>? targets);

    /// <summary>A copy of the targets, in the order they were set.</summary>
    List<Transform> GetTargets();

    /// <summary>The target nearest to <paramref name="origin"/>; with a single target, that one whatever the origin.</summary>
    Transform? GetNearestTargets(Transform? origin);

    void ClearTargets();
}
