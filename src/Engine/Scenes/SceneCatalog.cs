/*
 * Keeps scene definitions in one dictionary keyed by their own names, compared ordinally, so
 * lookups are case-sensitive.
 */
namespace Engine.Scenes;

/// <summary>The scenes a game can load, by name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDefinition> _scenes = new(StringComparer.Ordinal);

    /// <summary>
    /// A second definition with the same name replaces the first without an error.
    /// </summary>
    public void Add(SceneDefinition definition) => _scenes[definition.Name] = definition;

    public bool Contains(string name) => _scenes.ContainsKey(name);

    public SceneDefinition? Find(string name) => _scenes.GetValueOrDefault(name);

    public IEnumerable<string> Names => _scenes.Keys;
}
