namespace Engine.Scenes;

/// <summary>Null-or-destroyed tests for engine references.</summary>
public static class LivenessExtensions
{
    /// <summary>True when the reference is set and not destroyed.</summary>
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;
}
