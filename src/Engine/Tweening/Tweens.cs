using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>Where tweens are started, in the current world: fades, fills, moves, punches, delayed calls and sequences.</summary>
/// <remarks>
/// Tweens of a transform end when its object is destroyed, and so do fades and fills of a component; a tween of a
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

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(Transform target, Vector3 position, float duration) =>
        new(OnTransform(TweenKind.Position, target, new Vector4(position, 0f), duration));

    public static Tween MoveLocal(Transform target, Vector3 localPosition, float duration) =>
        new(OnTransform(TweenKind.LocalPosition, target, new Vector4(localPosition, 0f), duration));

    /// <summary>Tweens the local scale.</summary>
    public static Tween Scale(Transform target, Vector3 scale, float duration) =>
        new(OnTransform(TweenKind.Scale, target, new Vector4(scale, 0f), duration));

    /// <summary>Turns the local rotation the short way round.</summary>
    public static Tween Rotate(Transform target, Quaternion localRotation, float duration) =>
        new(OnTransform(TweenKind.LocalRotation, target, Tweener.AsVector(localRotation), duration));

    /// <summary>Bumps the scale out by <paramref name="punch"/> and lets it ring back to where it was.</summary>
    /// <param name="vibrato">Half-swings over the duration.</param>
    /// <param name="elasticity">How far, from 0 to 1, it swings back past the start between bumps.</param>
    public static Tween PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var node = OnTransform(TweenKind.PunchScale, target, new Vector4(punch, 0f), duration);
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

    /// <summary>An empty sequence: fill it with <see cref="Tween.Append"/>, <see cref="Tween.Join"/> and friends.</summary>
    public static Tween Sequence() => new(System.Rent(TweenKind.Sequence, 0f));

    /// <summary>Ends the tweens of a target; see <see cref="TweenSystem.Kill"/>.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete);

    private static Tweener OnTransform(TweenKind kind, Transform target, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var node = System.Rent(kind, duration);
        node.Transform = target;
        node.BoundObject = target.Owner;
        node.To = to;
        return node;
    }
}
