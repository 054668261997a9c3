namespace Engine.Physics;

/// <summary>What became of a pair of colliders in a step: it began to touch or overlap, it went on, or it ended.</summary>
internal enum PairChange
{
    Enter,
    Stay,
    Exit,
}

/// <summary>A change of a pair found in a step, held until the callbacks go out after it.</summary>
internal interface IPairEvent
{
    PairChange What { get; }

    ColliderShape A { get; }

    ColliderShape B { get; }

    /// <summary>Calls the handlers of one side, the first collider's or the second's, about the other.</summary>
    void Tell(bool firstSide, Collision scratch);
}
