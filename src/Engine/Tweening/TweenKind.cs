namespace Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Float,
    Alpha,
    PunchScale,
    Call,
}
