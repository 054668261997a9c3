namespace Engine.Tweening;

/// <summary>How a repeating tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back the way it came, then forth again: a pulse.</summary>
    Yoyo,
}
