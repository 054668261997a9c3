namespace Zarvo.Extensions;

/// <summary>A 4D vector as plain fields, for records that are written as JSON.</summary>
[Serializable]
public sealed class Vector4Data
{
    public float X;

    public float Y;

    public float Z;

    public float W;
}
