namespace Engine.Scenes;

/// <summary>Well-known tags. Any other text is a valid tag too.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
}
