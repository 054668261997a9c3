namespace Yorp.Content.People;

/// <summary>Hair as it is cut: what stands on the head and what hangs behind it.</summary>
public enum HairStyle
{
    Short,
    Long,
    Bun,
    Bald,
    Spiky,
    Ponytail,
}
