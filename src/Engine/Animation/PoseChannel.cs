namespace Engine.Animation;

/// <summary>Which part of a local pose a curve drives.</summary>
public enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}
