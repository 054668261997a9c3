namespace Engine.Tweening;

/// <summary>The shape of a tween's progress over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Pulls back a little before setting off.</summary>
    InBack,

    /// <summary>Overshoots a little and settles: a pop-in.</summary>
    OutBack,
    InOutBack,
    InElastic,

    /// <summary>Springs past the end and rings down onto it.</summary>
    OutElastic,
    InOutElastic,
}
