namespace Engine.Physics;

/// <summary>A contact change, with the points where the pair touches.</summary>
internal readonly struct ContactEvent(PairChange what, ContactPair pair) : IPairEvent
{
    /// <summary>The callback of each change, in the order of <see cref="PairChange"/>.</summary>
    private static readonly Action<ICollisionHandler, Collision>[] Callbacks =
        [static (h, c) => h.OnCollisionEnter(c), static (h, c) => h.OnCollisionStay(c), static (h, c) => h.OnCollisionExit(c)];

    public PairChange What { get; } = what;

    public ContactPair Pair { get; } = pair;

    public ColliderShape A => Pair.A;

    public ColliderShape B => Pair.B;

    public void Tell(bool firstSide, Collision scratch)
    {
        var self = firstSide ? Pair.A.Collider : Pair.B.Collider;
        var handlers = self.CollisionHandlers;
        if (handlers.Count == 0 || (What == PairChange.Stay && !self.CollisionStayHeard))
            return;
        scratch.Set(Pair, firstSide);
        HandlerCalls.Call(handlers, Callbacks[(int)What], scratch);
    }
}
