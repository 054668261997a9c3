namespace Engine.Physics;

/// <summary>A trigger overlap change found in a step, held until the callbacks go out after it.</summary>
/// <remarks>Kept apart from contact changes and without contact points: a crowd makes thousands a step.</remarks>
internal readonly struct OverlapEvent(OverlapEvent.Kind what, ColliderShape a, ColliderShape b)
{
    public enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    public Kind What { get; } = what;

    /// <summary>The trigger whose search found the pair.</summary>
    public ColliderShape A { get; } = a;

    public ColliderShape B { get; } = b;
}
