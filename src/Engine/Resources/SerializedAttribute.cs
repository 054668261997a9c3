namespace Engine.Resources;

/// <summary>Marks a non-public field that the JSON utility writes and reads like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
