namespace Engine.Rendering;

/// <summary>The enabled members of a kind of component, in the order they woke, so the renderer finds them without a walk.</summary>
internal sealed class ActiveSet<T> where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);
}
