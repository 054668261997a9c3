namespace Engine.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>At constant speed from key to key; rotations slerp.</summary>
    Linear,

    /// <summary>Easing in and out of every key (smoothstep), so limbs pause at the ends of a swing.</summary>
    Smooth,
}
