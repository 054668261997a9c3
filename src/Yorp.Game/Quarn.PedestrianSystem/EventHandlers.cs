namespace Quarn.PedestrianSystem;

/// <summary>The handlers of one of the <see cref="Events"/>, grouped by the person each belongs to.</summary>
/// <remarks>
/// Every person's behaviours put a handler or two on each event, and a sensor's news concerns one person: called as
/// one multicast delegate, a crowd of hundreds ran every person's handler, each only to find the index not its own,
/// so one event cost the whole crowd. A behaviour's handler is called for its own person's index only; any other
/// handler hears every person. For one person the handlers keep the order they were added in, the other handlers'
/// among them, so they run as the multicast delegate ran them. A call goes over an array made after the last change,
/// so a handler that adds or removes handlers changes the next call, not the one under way.
/// </remarks>
internal sealed class EventHandlers<T> where T : Delegate
{
    private readonly object _gate = new();

    /// <summary>In the order they were added, as a multicast delegate holds them.</summary>
    private readonly List<T> _all = new();

    private Grouping? _grouping;

    public int Count
    {
        get
        {
            lock (_gate)
                return _all.Count;
        }
    }

    public void Add(T? handler)
    {
        if (handler is null)
            return;
        lock (_gate)
        {
            foreach (var single in handler.GetInvocationList())
                _all.Add((T)single);
            _grouping = null;
        }
    }

    /// <summary>Takes off the last occurrence, as removing from a multicast delegate does.</summary>
    public void Remove(T? handler)
    {
        if (handler is null)
            return;
        lock (_gate)
        {
            var combined = Delegate.Remove(Delegate.Combine(_all.ToArray()), handler);
            _all.Clear();
            if (combined is not null)
                foreach (var single in combined.GetInvocationList())
                    _all.Add((T)single);
            _grouping = null;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _all.Clear();
            _grouping = null;
        }
    }

    /// <summary>The handlers that hear person <paramref name="index"/>, in order.</summary>
    public T[] For(int index)
    {
        var grouping = Volatile.Read(ref _grouping);
        if (grouping is null || grouping.Version != PersonIndexes.Version)
            grouping = Regroup();
        if (index >= 0)
            return index < grouping.ByPerson.Length ? grouping.ByPerson[index] : grouping.Others;
        return Unusual(index);
    }

    /// <summary>The handlers for a negative index, which no pedestrian has: looked for each time, since none is kept.</summary>
    /// <remarks>A method of its own, so that the common call does not make the closure this one needs.</remarks>
    private T[] Unusual(int index)
    {
        lock (_gate)
            return _all.Where(h => h.Target is not PedestrianBehaviour b || b.PedestrianIndex == index).ToArray();
    }

    private Grouping Regroup()
    {
        lock (_gate)
        {
            var version = PersonIndexes.Version;
            var last = -1;
            foreach (var handler in _all)
                if (handler.Target is PedestrianBehaviour behaviour)
                    last = Math.Max(last, behaviour.PedestrianIndex);
            var people = new List<T>?[last + 1];
            var others = new List<T>();
            foreach (var handler in _all)
            {
                if (handler.Target is not PedestrianBehaviour behaviour)
                {
                    others.Add(handler);
                    foreach (var person in people)
                        person?.Add(handler);
                }
                else if (behaviour.PedestrianIndex >= 0)
                {
                    (people[behaviour.PedestrianIndex] ??= new List<T>(others)).Add(handler);
                }
            }
            var othersArray = others.ToArray();
            var byPerson = new T[people.Length][];
            for (var i = 0; i < people.Length; i++)
                byPerson[i] = people[i]?.ToArray() ?? othersArray;
            var grouping = new Grouping(version, byPerson, othersArray);
            Volatile.Write(ref _grouping, grouping);
            return grouping;
        }
    }

    private sealed record Grouping(int Version, T[][] ByPerson, T[] Others);
}

/// <summary>Counts changes of any behaviour's person index, which regroup every event's handlers.</summary>
internal static class PersonIndexes
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed() => Interlocked.Increment(ref _version);
}
