namespace Engine.Resources;

/// <summary>A resource file taken as raw text (.json or .txt), such as a translation table.</summary>
public sealed class TextAsset(string name, string text)
{
    /// <summary>The file name without folder or extension.</summary>
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Name;
}
