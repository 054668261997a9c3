namespace Engine.Resources;

/// <summary>Lets a derived class stand where its base class is declared, written with "$type" set to this short name.</summary>
/// <remarks>
/// Only classes that carry this attribute can be chosen by the "$type" of a file, and only where a field's declared
/// class is one of their ancestors; so the bytes of an asset never name an arbitrary runtime type.
/// </remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKindAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
