namespace Engine.Physics;

/// <summary>A trigger and what it overlaps, as the world tracks them from step to step.</summary>
internal struct OverlapPair
{
    /// <summary>The trigger whose search found the pair.</summary>
    public ColliderShape A;
    public ColliderShape B;

    /// <summary>The step in which the pair was last seen overlapping.</summary>
    public long Seen;

    public readonly bool Involves(Collider c) => A.Collider == c || B.Collider == c;
}
