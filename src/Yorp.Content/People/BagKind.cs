namespace Yorp.Content.People;

/// <summary>What a person carries on the shoulder or the back, if anything.</summary>
public enum BagKind
{
    None,
    Shoulder,
    Backpack,
}
