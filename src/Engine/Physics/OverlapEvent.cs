namespace Engine.Physics;

/// <summary>A trigger overlap change.</summary>
/// <remarks>Kept apart from contact changes and without contact points: a crowd makes thousands a step.</remarks>
internal readonly struct OverlapEvent(PairChange what, ColliderShape a, ColliderShape b) : IPairEvent
{
    /// <summary>The callback of each change, in the order of <see cref="PairChange"/>.</summary>
    private static readonly Action<ITriggerHandler, Collider>[] Callbacks =
        [static (h, other) => h.OnTriggerEnter(other), static (h, other) => h.OnTriggerStay(other), static (h, other) => h.OnTriggerExit(other)];

    public PairChange What { get; } = what;

    /// <summary>The trigger whose search found the pair.</summary>
    public ColliderShape A { get; } = a;

    public ColliderShape B { get; } = b;

    public void Tell(bool firstSide, Collision scratch)
    {
        var self = firstSide ? A.Collider : B.Collider;
        if (self.IsDestroyed && What != PairChange.Exit)
            return;
        var handlers = self.TriggerHandlersHearing(out var stayHeard);
        // Calling the empty default is all the others would do.
        if (What == PairChange.Stay && !stayHeard)
            return;
        HandlerCalls.Call(handlers, Callbacks[(int)What], firstSide ? B.Collider : A.Collider);
    }
}
