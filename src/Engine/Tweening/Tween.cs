using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>A handle to a running tween, made by <see cref="Tweens"/>: settings chain, and it goes stale when the tween ends.</summary>
/// <remarks>
/// Tweens are pooled, so a handle remembers which use of its node it stands for; once the tween is over every
/// setting on the handle does nothing and <see cref="IsActive"/> is false. The default handle is never active.
/// </remarks>
public readonly struct Tween
{
    private readonly Tweener? _node;
    private readonly int _version;

    internal Tween(Tweener node)
    {
        _node = node;
        _version = node.Version;
    }

    /// <summary>Running or waiting out its delay.</summary>
    public bool IsActive => Live is not null;

    private Tweener? Live => _node is { Dead: false, InPool: false } node && node.Version == _version ? node : null;

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } node)
            node.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="rounds"/> times (-1 for ever), each from the start or back and forth.</summary>
    public Tween SetLoops(int rounds, LoopType type = LoopType.Restart)
    {
        if (Live is not { } node)
            return this;
        if (rounds == 0 || rounds < -1)
            throw new ArgumentOutOfRangeException(nameof(rounds), rounds, "Rounds are 1 or more, or -1 for ever");
        // A zero-length tween looping for ever would never move on.
        node.Loops = rounds < 0 && node.Duration <= 0f ? 1 : rounds;
        node.LoopType = type;
        return this;
    }

    /// <summary>Runs on the wall clock, through pauses and slow motion.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } node)
            node.Unscaled = unscaled;
        return this;
    }

    /// <summary>Ends, without completing, when <paramref name="target"/> is destroyed.</summary>
    public Tween BindTo(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Live is { } node)
            node.BoundComponent = target;
        return this;
    }

    /// <summary>Called once, when the tween reaches its end or is killed with completion.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } node)
            node.Completed += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } node)
            TweenSystem.End(node, complete);
    }
}
