using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>Flat things painted on the ground: grass, paving, paths, lane marks.</summary>
public static class Surface
{
    /// <summary>A level rectangle at height <paramref name="y"/>, facing up.</summary>
    public static void Flat(MeshBuilder mesh, float minX, float minZ, float maxX, float maxZ, float y, Color color) =>
        mesh.Quad(new Vector3(minX, y, minZ), new Vector3(minX, y, maxZ), new Vector3(maxX, y, maxZ), new Vector3(maxX, y, minZ), color);

    /// <summary>A level strip centred on <paramref name="centre"/>, <paramref name="length"/> along <paramref name="along"/> (x or z) and <paramref name="width"/> across.</summary>
    public static void Strip(MeshBuilder mesh, Vector3 centre, Vector3 along, float length, float width, Color color)
    {
        var alongX = MathF.Abs(along.X) > 0.5f;
        var hx = (alongX ? length : width) / 2;
        var hz = (alongX ? width : length) / 2;
        Flat(mesh, centre.X - hx, centre.Z - hz, centre.X + hx, centre.Z + hz, centre.Y, color);
    }
}
