namespace Engine.Scenes;

/// <summary>How to build one scene: its name, the builder, and the behaviour type that wakes first.</summary>
/// <param name="Prepare">Loading work done over several frames before activation, each step yielding its progress (0 to 1).</param>
public sealed record SceneDefinition(
    string Name,
    Action<Scene> Build,
    Type? Bootstrap = null,
    Func<IEnumerable<float>>? Prepare = null);
