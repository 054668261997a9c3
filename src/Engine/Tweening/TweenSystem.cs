using System.Runtime.CompilerServices;
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>Runs a world's tweens in the animation stage, on scaled or wall-clock time each, from a pool.</summary>
/// <remarks>
/// A world gets its system when its first tween is made. Finished and killed tweens go back to the pool only when
/// the frame's pass is over, so that a callback which starts a new tween never gets a node still in the list; tweens
/// started during the pass run from the next frame. A tween whose bound target is destroyed ends without completing.
/// </remarks>
public sealed class TweenSystem
{
    private static readonly ConditionalWeakTable<World, TweenSystem> Systems = new();

    private readonly Clock _clock;
    private readonly List<Tweener> _running = new();
    private readonly Stack<Tweener> _pool = new();

    private TweenSystem(Clock clock) => _clock = clock;

    /// <summary>Tweens running or waiting out their delay.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var node in _running)
                if (!node.Dead && !node.InPool)
                    count++;
            return count;
        }
    }

    /// <summary>The world's tween system, added to it on first use.</summary>
    public static TweenSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Systems.TryGetValue(world, out var system))
            return system;
        system = new TweenSystem(world.Clock);
        Systems.Add(world, system);
        world.Tweens = system;
        return system;
    }

    public void Animate(float deltaTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _running[i];
            if (node.Dead || node.InPool)
                continue;
            if (node.TargetGone)
            {
                node.Dead = true;
                continue;
            }
            try
            {
                node.Advance(node.Unscaled ? _clock.UnscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                // A target that throws would throw every frame: the tween ends here.
                node.Dead = true;
                Log.Exception(e);
            }
        }
        Sweep();
    }

    /// <summary>Ends every tween on <paramref name="target"/> (a transform, a fadeable, a bound component); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var node = _running[i];
            if (node.Dead || node.InPool || !Targets(node, target))
                continue;
            End(node, complete);
            killed++;
        }
        return killed;
    }

    internal Tweener Rent(TweenKind kind, float duration)
    {
        var node = _pool.Count > 0 ? _pool.Pop() : new Tweener();
        node.Reset();
        node.InPool = false;
        node.Kind = kind;
        node.Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        _running.Add(node);
        return node;
    }

    internal static void End(Tweener node, bool complete)
    {
        if (node.Dead)
            return;
        if (complete)
            node.Finish();
        node.Dead = true;
    }

    private static bool Targets(Tweener node, object target) =>
        ReferenceEquals(node.Transform, target) || ReferenceEquals(node.Fadeable, target) ||
        ReferenceEquals(node.BoundComponent, target) ||
        ReferenceEquals(node.BoundObject, target) || (target is SceneObject obj && ReferenceEquals(node.Transform, obj.Transform));

    /// <summary>Drops finished nodes and returns them to the pool.</summary>
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var node = _running[i];
            if (node.InPool)
                continue;
            if (node.Dead)
            {
                Return(node);
                continue;
            }
            _running[kept++] = node;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Return(Tweener node)
    {
        node.Reset();
        node.InPool = true;
        _pool.Push(node);
    }
}
