using System.Numerics;

namespace Yorp.Content.City;

/// <summary>A level rectangle in the city: a roof to land on, a marker zone, a kerb lane. <see cref="Centre"/>.Y is its surface.</summary>
public readonly record struct Area(Vector3 Centre, Vector2 Size)
{
    public float MinX => Centre.X - Size.X / 2;
    public float MaxX => Centre.X + Size.X / 2;
    public float MinZ => Centre.Z - Size.Y / 2;
    public float MaxZ => Centre.Z + Size.Y / 2;
    public float Height => Centre.Y;

    public static Area Between(float minX, float minZ, float maxX, float maxZ, float height) =>
        new(new Vector3((minX + maxX) / 2, height, (minZ + maxZ) / 2), new Vector2(maxX - minX, maxZ - minZ));

    /// <summary>Whether a point lies over or under the rectangle, whatever its height.</summary>
    public bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;

    /// <summary>The rectangle made smaller by <paramref name="by"/> on every side.</summary>
    public Area Inset(float by) => new(Centre, Vector2.Max(Vector2.Zero, Size - new Vector2(2 * by)));

    public bool Overlaps(Area other) => MinX < other.MaxX && other.MinX < MaxX && MinZ < other.MaxZ && other.MinZ < MaxZ;
}
