using System.Numerics;
using Engine.Scenes;
using Zarvo.Services;

namespace Yorp.Game.Services.Targets;

/// <summary>Holds the targets for one level and says when they change; it does not watch for destroyed targets.</summary>
/// <remarks>The ending quest clears its targets, so a destroyed one does not linger past its quest.</remarks>
public sealed class TargetsService : ServiceBase, ITargetsService
{
    private readonly List<Transform> _transforms = new();

    public event Action? OnTargetsChange;

    public void SetTarget(Transform target)
    {
        if (_transforms.Contains(target))
            return;
        _transforms.Clear();
        _transforms.Add(target);
        OnTargetsChange?.Invoke();
    }

    public void SetTargets(List<Transform>? targets)
    {
        if (targets is null || targets.Count == 0)
            return;
        _transforms.Clear();
        _transforms.AddRange(targets);
        OnTargetsChange?.Invoke();
    }

    public List<Transform> GetTargets() => new(_transforms);

    public Transform? GetNearestTargets(Transform? origin)
    {
        if (_transforms.Count == 0)
            return null;
        if (_transforms.Count == 1 || origin is null)
            return _transforms[0];
        var from = origin.Position;
        var nearest = _transforms[0];
        var best = Vector3.Distance(from, nearest.Position);
        // Strictly smaller only, so of two targets at one distance the earlier one wins.
        foreach (var target in _transforms)
        {
            var distance = Vector3.Distance(from, target.Position);
            if (distance < best)
            {
                best = distance;
                nearest = target;
            }
        }
        return nearest;
    }

    public void ClearTargets()
    {
        _transforms.Clear();
        OnTargetsChange?.Invoke();
    }
}
