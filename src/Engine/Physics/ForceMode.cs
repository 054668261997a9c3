namespace Engine.Physics;

/// <summary>How a push is read: as a force or acceleration over the step, or as an instant impulse or change of velocity.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next step; mass counts.</summary>
    Force,

    /// <summary>Metres per second squared over the next step; mass does not count.</summary>
    Acceleration,

    /// <summary>Newton-seconds, at once; mass counts.</summary>
    Impulse,

    /// <summary>Metres per second, at once; mass does not count.</summary>
    VelocityChange,
}
