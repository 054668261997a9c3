namespace Engine.Physics;

/// <summary>A contact change found in a step, held until the callbacks go out after it.</summary>
internal readonly struct ContactEvent(ContactEvent.Kind what, ContactPair pair)
{
    public enum Kind
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
    }

    public Kind What { get; } = what;

    public ContactPair Pair { get; } = pair;
}
