namespace Engine.Physics;

/// <summary>The trigger overlaps that last from step to step, each filed under the trigger whose search finds it.</summary>
/// <remarks>
/// A crowd's sensors hold thousands of overlaps, and every step finds each of them again. One trigger holds only a
/// few, so it looks its pair up in a short list of its own rather than hashing into one table of them all. The pairs
/// lie in slots that are taken and freed as a dictionary takes and frees its entries, the last freed taken first, so
/// that going over the slots meets the pairs, and sends their exits, in the order a dictionary of them would.
/// </remarks>
internal sealed class OverlapTable
{
    private Slot[] _slots = new Slot[64];

    /// <summary>Slots handed out so far, the freed ones included.</summary>
    private int _used;

    /// <summary>The slot freed last, where the next new pair goes; each free slot names the one freed before it.</summary>
    private int _free = -1;

    private int _freeCount;

    public int Count => _used - _freeCount;

    /// <summary>The pair of <paramref name="trigger"/> and what its search found, added when new.</summary>
    public ref OverlapPair Find(ColliderShape trigger, ColliderShape other, out bool existed)
    {
        var own = trigger.Overlapping;
        // The search meets what it met last step mostly in the same order, so the look starts where the last one ended.
        var count = own.Count;
        var at = trigger.OverlapCursor;
        for (var n = 0; n < count; n++, at++)
        {
            if (at >= count)
                at = 0;
            if (own[at].Other == other)
            {
                trigger.OverlapCursor = at + 1;
                existed = true;
                return ref _slots[own[at].Slot].Pair;
            }
        }
        existed = false;
        int index;
        if (_freeCount > 0)
        {
            index = _free;
            _free = _slots[index].NextFree;
            _freeCount--;
        }
        else
        {
            if (_used == _slots.Length)
                Array.Resize(ref _slots, _used * 2);
            index = _used++;
        }
        ref var taken = ref _slots[index];
        taken.Live = true;
        taken.Pair = new OverlapPair { A = trigger, B = other };
        own.Add((other, index));
        return ref taken.Pair;
    }

    /// <summary>The pairs <paramref name="trigger"/> found last time count as seen in <paramref name="step"/>, which it
    /// sits out, and stay.</summary>
    public void Keep(ColliderShape trigger, long step, List<OverlapEvent> stays)
    {
        var own = trigger.Overlapping;
        for (var i = 0; i < own.Count; i++)
        {
            _slots[own[i].Slot].Pair.Seen = step;
            stays.Add(new OverlapEvent(PairChange.Stay, trigger, own[i].Other));
        }
    }

    /// <summary>Ends, in slot order, the pairs not seen in <paramref name="step"/>, and queues their exits.</summary>
    public void EndUnseen(long step, List<OverlapEvent> exits)
    {
        for (var i = 0; i < _used; i++)
            if (_slots[i].Live && _slots[i].Pair.Seen != step)
                End(i, exits);
    }

    /// <summary>Ends, in slot order, every pair with <paramref name="collider"/>, and queues their exits.</summary>
    public void EndWith(Collider collider, List<OverlapEvent> exits)
    {
        for (var i = 0; i < _used; i++)
            if (_slots[i].Live && _slots[i].Pair.Involves(collider))
                End(i, exits);
    }

    private void End(int index, List<OverlapEvent> exits)
    {
        ref var slot = ref _slots[index];
        exits.Add(new OverlapEvent(PairChange.Exit, slot.Pair.A, slot.Pair.B));
        var own = slot.Pair.A.Overlapping;
        var at = 0;
        while (own[at].Slot != index)
            at++;
        own[at] = own[^1];
        own.RemoveAt(own.Count - 1);
        slot = new Slot { NextFree = _free };
        _free = index;
        _freeCount++;
    }

    private struct Slot
    {
        public OverlapPair Pair;
        public bool Live;
        public int NextFree;
    }
}
