namespace Engine.Resources;

/// <summary>Objects that assets refer to by name (templates, clips, ids), registered by the content that makes them.</summary>
public sealed class NamedCatalog<T> where T : class
{
    private readonly Dictionary<string, T> _items = new(StringComparer.Ordinal);

    /// <summary>The catalog that <see cref="AssetRef{T}.Resolve()"/> reads; content registers into it at start-up.</summary>
    public static NamedCatalog<T> Shared { get; } = new();

    public int Count => _items.Count;

    public IEnumerable<string> Names => _items.Keys;

    /// <summary>Adds an object under a name; a name given twice is a content fault and throws.</summary>
    public void Register(string name, T item)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(item);
        if (!_items.TryAdd(name, item))
            throw new InvalidOperationException($"A {typeof(T).Name} named '{name}' is already registered");
    }

    /// <summary>Registers what <paramref name="make"/> builds, unless the name is taken: content that outlives one world
    /// registers each name once, and the first registration wins (a test's stand-in included).</summary>
    public void RegisterIfMissing(string name, Func<T> make)
    {
        if (!_items.ContainsKey(name))
            Register(name, make());
    }

    public bool TryGet(string name, out T item) => _items.TryGetValue(name, out item!);

    /// <summary>The object registered under a name; an unknown name throws, listing the names that are known.</summary>
    public T Get(string name) =>
        _items.TryGetValue(name, out var item)
            ? item
            : throw new KeyNotFoundException(
                $"No {typeof(T).Name} named '{name}' is registered (known: {string.Join(", ", _items.Keys.Order(StringComparer.Ordinal))})");

    public bool Remove(string name) => _items.Remove(name);

    public void Clear() => _items.Clear();
}
