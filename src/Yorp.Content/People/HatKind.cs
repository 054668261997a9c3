namespace Yorp.Content.People;

/// <summary>What a person wears on the head, if anything.</summary>
public enum HatKind
{
    None,
    Cap,
    Beanie,
}
