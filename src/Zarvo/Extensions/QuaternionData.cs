namespace Zarvo.Extensions;

/// <summary>A rotation as plain fields, for records that are written as JSON.</summary>
[Serializable]
public sealed class QuaternionData
{
    public float X;

    public float Y;

    public float Z;

    public float W;
}
