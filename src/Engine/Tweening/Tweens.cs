using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Where tweens are started, in the current world: fades, fills, punches and delayed calls.</summary>
/// <remarks>
/// A punch of a transform ends when its object is destroyed, and so do fades and fills of a component; a tween of a
/// getter and setter is bound to nothing unless told with <see cref="Tween.BindTo"/>.
/// </remarks>
public static class Tweens
{
    /// <summary>The current world's tween system.</summary>
    public static TweenSystem System => TweenSystem.Of(World.Current ?? throw new InvalidOperationException("Tweens run in a world; there is none"));

    /// <summary>Tweens any float from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var node = System.Rent(TweenKind.Float, duration);
        node.Get = get;
        node.Set = set;
        node.To = new Vector4(to, 0f, 0f, 0f);
        return new Tween(node);
    }

    public static Tween Fade(IFadeable target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var node = System.Rent(TweenKind.Alpha, duration);
        node.Fadeable = target;
        node.BoundComponent = target as Component;
        node.To = new Vector4(alpha, 0f, 0f, 0f);
        return new Tween(node);
    }

    /// <summary>Bumps the scale out by <paramref name="punch"/> and lets it ring back to where it was.</summary>
    /// <param name="vibrato">Half-swings over the duration.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings back past the start between bumps.</param>
    public static Tween PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var node = System.Rent(TweenKind.PunchScale, duration);
        node.Transform = target;
        node.BoundObject = target.Owner;
        node.To = new Vector4(punch, 0f);
        node.Vibrato = Math.Max(1, vibrato);
        node.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(node);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/>.</summary>
    public static Tween DelayedCall(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var node = System.Rent(TweenKind.Call, 0f);
        node.Call = callback;
        return new Tween(node).SetDelay(seconds);
    }

    /// <summary>Ends the tweens of a target; see <see cref="TweenSystem.Kill"/>.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);
}
