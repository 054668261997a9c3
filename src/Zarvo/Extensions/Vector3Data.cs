namespace Zarvo.Extensions;

/// <summary>A 3D vector as plain fields, for records that are written as JSON.</summary>
[Serializable]
public sealed class Vector3Data
{
    public float X;

    public float Y;

    public float Z;
}
