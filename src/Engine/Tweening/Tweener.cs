using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>The pooled state of one running tween; callers hold it through a <see cref="Tween"/> handle.</summary>
/// <remarks>
/// Values are kept as <see cref="Vector4"/> (a float in x, a punch in xyz) so that one class serves every kind. The start value is taken when the delay is over, so a tween made now starts from
/// wherever its target is then. At its end a tween sets its end value itself rather than an interpolation that
/// rounding could leave a hair short.
/// </remarks>
internal sealed class Tweener
{
    public int Version;
    public bool Dead;
    public bool InPool;
    public TweenKind Kind;
    public Func<float>? Get;
    public Action<float>? Set;
    public IFadeable? Fadeable;
    public Transform? Transform;
    public Action? Call;
    public Action? Completed;
    public Vector4 From;
    public Vector4 To;
    public int Vibrato;
    public float Elasticity;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public int Loops;
    public LoopType LoopType;
    public bool Unscaled;
    public bool Started;
    public Component? BoundComponent;
    public SceneObject? BoundObject;

    /// <summary>Seconds from the end of the delay to the end of the last round; infinite when it loops for ever.</summary>
    public float Total => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    public bool TargetGone => BoundComponent is { IsDestroyed: true } || BoundObject is { IsDestroyed: true };

    /// <summary>Moves on by <paramref name="dt"/>; true once it has finished (its end value set, its callback called).</summary>
    public bool Advance(float dt)
    {
        Elapsed += dt;
        return Seek(Elapsed - Delay);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds after its delay; true when that is its end.</summary>
    public bool Seek(float time)
    {
        if (time < 0f)
            return false;
        if (!Started)
            Begin();
        if (time >= Total)
        {
            Finish();
            return true;
        }
        var round = MathF.Floor(time / Duration);
        var progress = time / Duration - round;
        if (LoopType == LoopType.Yoyo && (int)round % 2 == 1)
            progress = 1f - progress;
        Apply(progress);
        return false;
    }

    /// <summary>Sets the end value, or makes the call, and calls back.</summary>
    public void Finish()
    {
        if (!Started)
            Begin();
        switch (Kind)
        {
            case TweenKind.Call:
                Call?.Invoke();
                break;
            case TweenKind.PunchScale:
                Transform!.LocalScale = From.AsVector3();
                break;
            default:
                // A yoyo of an even number of rounds comes home to its start.
                var home = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
                Write(home ? From : To);
                break;
        }
        Dead = true;
        Completed?.Invoke();
    }

    /// <summary>Clears the node for the pool; the version bump makes every handle to it stale.</summary>
    public void Reset()
    {
        Version++;
        Dead = false;
        Get = null;
        Set = null;
        Fadeable = null;
        Transform = null;
        Call = null;
        Completed = null;
        BoundComponent = null;
        BoundObject = null;
        Elapsed = Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = Started = false;
        From = To = Vector4.Zero;
    }

    private void Begin()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Float:
            case TweenKind.Alpha:
                From = Read();
                break;
            case TweenKind.PunchScale:
                From = new Vector4(Transform!.LocalScale, 0f);
                break;
        }
    }

    private void Apply(float progress)
    {
        switch (Kind)
        {
            case TweenKind.PunchScale:
                Transform!.LocalScale = From.AsVector3() + Punch(progress) * To.AsVector3();
                break;
            case TweenKind.Call:
                break;
            default:
                Write(From + (To - From) * progress);
                break;
        }
    }

    /// <summary>A damped swing about the start: out along the punch, back past the start by the elasticity, dying away.</summary>
    private float Punch(float progress)
    {
        var swing = MathF.Sin(progress * Vibrato * MathF.PI);
        if (swing < 0f)
            swing *= Elasticity;
        return swing * (1f - progress);
    }

    private Vector4 Read() => Kind switch
    {
        TweenKind.Float => new Vector4(Get!(), 0f, 0f, 0f),
        TweenKind.Alpha => new Vector4(Fadeable!.Alpha, 0f, 0f, 0f),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 value)
    {
        switch (Kind)
        {
            case TweenKind.Float:
                Set!(value.X);
                break;
            case TweenKind.Alpha:
                Fadeable!.Alpha = value.X;
                break;
        }
    }
}
