namespace Zarvo.Services;

/// <summary>The container's services in an array of slots, each with the action that empties its lookup slot.</summary>
/// <remarks>
/// A new entry takes the slot freed most recently, else the next unused one. So walks go in registration order
/// until something is removed, and a group removed front to back and registered again comes back reversed.
/// Walks test <see cref="Version"/> so that a change during a walk fails as it would on a list.
/// </remarks>
internal sealed class ServiceTable
{
    private (IService Service, Action Remove)?[] _slots = new (IService, Action)?[16];
    private readonly Stack<int> _freed = new();

    /// <summary>Slots in use or freed; walks go from 0 to here.</summary>
    public int SlotCount { get; private set; }

    public int Count { get; private set; }

    public int Version { get; private set; }

    public IService? At(int slot) => _slots[slot]?.Service;

    public (IService Service, Action Remove)? EntryAt(int slot) => _slots[slot];

    /// <summary>Adds an entry; an object already in the table keeps its one entry and gains the extra action.</summary>
    public void Add(IService service, Action remove)
    {
        var existing = Find(service);
        if (existing >= 0)
        {
            var entry = _slots[existing]!.Value;
            _slots[existing] = (service, entry.Remove + remove);
            return;
        }
        int slot;
        if (_freed.Count > 0)
            slot = _freed.Pop();
        else
        {
            if (SlotCount == _slots.Length)
                Array.Resize(ref _slots, _slots.Length * 2);
            slot = SlotCount++;
        }
        _slots[slot] = (service, remove);
        Count++;
        Version++;
    }

    public void Remove(IService service)
    {
        var slot = Find(service);
        if (slot < 0)
            return;
        _slots[slot] = null;
        _freed.Push(slot);
        Count--;
        Version++;
    }

    /// <summary>Calls <paramref name="tick"/> on every ready service of the tick contract; allocates nothing.</summary>
    public void Tick<TTick>(Action<TTick> tick) where TTick : class
    {
        var version = Version;
        for (var i = 0; i < SlotCount; i++)
        {
            EnsureUnchanged(version);
            if (_slots[i] is { Service: { IsReady: true } and TTick tickable })
                tick(tickable);
        }
    }

    public void EnsureUnchanged(int version)
    {
        if (version != Version)
            throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
    }

    private int Find(IService service)
    {
        for (var i = 0; i < SlotCount; i++)
            if (ReferenceEquals(_slots[i]?.Service, service))
                return i;
        return -1;
    }
}
