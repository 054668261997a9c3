/*
 * Copies the components of 2D, 3D and 4D vectors unchanged into newly created records and back, so
 * a round trip keeps the same float values.
 */
using System.Numerics;

namespace Zarvo.Extensions;

/// <summary>Vectors to and from their plain-field records, component by component.</summary>
public static class VectorsExtensions
{
    public static Vector2Data ToVector2Data(this Vector2 vector) => new() { X = vector.X, Y = vector.Y };

    public static Vector3Data ToVector3Data(this Vector3 vector) => new() { X = vector.X, Y = vector.Y, Z = vector.Z };

    public static Vector4Data ToVector4Data(this Vector4 vector) =>
        new() { X = vector.X, Y = vector.Y, Z = vector.Z, W = vector.W };

    public static Vector2 FromVector2Data(this Vector2Data data)
    {
        // The record is a class and may be null, so a null one throws ArgumentNullException naming
        // the argument before any field is read.
        ArgumentNullException.ThrowIfNull(data);
        return new Vector2(data.X, data.Y);
    }

    public static Vector3 FromVector3Data(this Vector3Data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Vector3(data.X, data.Y, data.Z);
    }

    public static Vector4 FromVector4Data(this Vector4Data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new Vector4(data.X, data.Y, data.Z, data.W);
    }
}
