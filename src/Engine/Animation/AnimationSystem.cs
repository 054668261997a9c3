using System.Runtime.CompilerServices;

namespace Engine.Animation;

/// <summary>Advances every active animator of a world in the frame's animation stage, on scaled time.</summary>
/// <remarks>
/// A world gets its system the first time one of its animators wakes (or when <see cref="Of"/> asks), so a game
/// does not have to remember to add it. Components leaving during the stage (a clip event that switches one
/// off) are blanked and swept out after the loop, so the walk never skips or repeats one. An animator that lets its
/// pose thin out is posed as <see cref="PoseRate"/> says, on frames counted here and staggered by the order in which
/// the animators first came, so that the figures posed every few frames spread over those frames.
/// </remarks>
public sealed class AnimationSystem
{
    private static readonly ConditionalWeakTable<World, AnimationSystem> Systems = new();

    private readonly World _world;
    private readonly List<IAnimated?> _animated = new();
    private bool _hasGaps;
    private long _frame;
    private int _staggers;

    private AnimationSystem(World world) => _world = world;

    /// <summary>How many animators it advances.</summary>
    public int Count => _animated.Count;

    /// <summary>The world's animation system, added to it on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Systems.TryGetValue(world, out var system))
            return system;
        system = new AnimationSystem(world);
        Systems.Add(world, system);
        world.Animation = system;
        return system;
    }

    public void Animate(float deltaTime)
    {
        var rate = PoseRate.Of(_world, deltaTime);
        var frame = _frame++;
        var count = _animated.Count;
        for (var i = 0; i < count; i++)
        {
            var animated = _animated[i];
            if (animated is null)
                continue;
            try
            {
                animated.Advance(deltaTime, rate, frame + animated.Stagger);
            }
            catch (Exception e)
            {
                Engine.Platform.Log.Exception(e);
            }
        }
        if (_hasGaps)
            Sweep();
    }

    internal void Add(IAnimated animated)
    {
        if (animated.Slot >= 0)
            return;
        if (animated.Stagger < 0)
            animated.Stagger = _staggers++ & int.MaxValue;
        animated.Slot = _animated.Count;
        _animated.Add(animated);
    }

    internal void Remove(IAnimated animated)
    {
        var slot = animated.Slot;
        if (slot < 0 || slot >= _animated.Count || _animated[slot] != animated)
            return;
        _animated[slot] = null;
        animated.Slot = -1;
        _hasGaps = true;
    }

    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < _animated.Count; i++)
        {
            if (_animated[i] is not { } animated)
                continue;
            animated.Slot = kept;
            _animated[kept++] = animated;
        }
        _animated.RemoveRange(kept, _animated.Count - kept);
        _hasGaps = false;
    }
}
