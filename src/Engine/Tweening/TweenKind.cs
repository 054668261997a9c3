namespace Engine.Tweening;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Float,
    Alpha,
    Fill,
    Position,
    LocalPosition,
    Scale,
    LocalRotation,
    PunchScale,
    Call,
    Sequence,
}
