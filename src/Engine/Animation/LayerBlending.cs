namespace Engine.Animation;

/// <summary>How a layer's pose combines with the layers under it.</summary>
public enum LayerBlending
{
    /// <summary>Replaces the pose below, by the layer's weight.</summary>
    Override,

    /// <summary>Adds its difference from the rest pose, by the layer's weight: a flinch over any walk.</summary>
    Additive,
}
