using System.Numerics;

namespace Zarvo.Extensions;

/// <summary>Rotations to and from their plain-field record, component by component.</summary>
public static class QuaternionExtensions
{
    public static QuaternionData ToQuaternionData(this Quaternion rotation) =>
        new() { X = rotation.X, Y = rotation.Y, Z = rotation.Z, W = rotation.W };

    public static Quaternion FromQuaternionData(this QuaternionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Quaternion(data.X, data.Y, data.Z, data.W);
    }
}
