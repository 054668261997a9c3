namespace Engine.UI;

/// <summary>The listeners of a control's event: persistent ones set where it is built, and run-time ones.</summary>
/// <remarks>
/// <see cref="RemoveAllListeners"/> drops only the run-time listeners, so a control keeps what it was built with.
/// A listener added or removed while the event runs takes effect from the next call. Calling allocates nothing
/// unless the list changed since the last call.
/// </remarks>
public abstract class ListenerList<T> where T : Delegate
{
    private readonly List<T> _persistent = new();
    private readonly List<T> _runtime = new();
    private T[] _snapshot = [];
    private int _count;
    private bool _dirty;

    public void AddListener(T listener)
    {
        _runtime.Add(listener);
        _dirty = true;
    }

    /// <summary>Removes one run-time listener, the last one added if it was added more than once.</summary>
    public void RemoveListener(T listener)
    {
        var at = _runtime.LastIndexOf(listener);
        if (at < 0)
            return;
        _runtime.RemoveAt(at);
        _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _runtime.Clear();
        _dirty = true;
    }

    /// <summary>A listener that belongs to the control as built and survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(T listener)
    {
        _persistent.Add(listener);
        _dirty = true;
    }

    /// <summary>The listeners to call now, persistent first; only the first <paramref name="count"/> entries count.</summary>
    protected T[] Snapshot(out int count)
    {
        if (_dirty)
        {
            _count = _persistent.Count + _runtime.Count;
            // A new array, never the old one refilled: a call still running keeps the list it started with.
            _snapshot = new T[_count];
            _persistent.CopyTo(_snapshot);
            _runtime.CopyTo(_snapshot, _persistent.Count);
            _dirty = false;
        }
        count = _count;
        return _snapshot;
    }
}
