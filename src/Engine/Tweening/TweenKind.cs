namespace Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Float,
    Alpha,
    Position,
    LocalPosition,
    Scale,
    LocalRotation,
    PunchScale,
    Call,
    Sequence,
}
