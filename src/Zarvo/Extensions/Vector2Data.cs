namespace Zarvo.Extensions;

/// <summary>A 2D vector as plain fields, for records that are written as JSON.</summary>
[Serializable]
public sealed class Vector2Data
{
    public float X;

    public float Y;
}
