using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The clutter on roofs: vents, water tanks on legs, chimneys and aerials.</summary>
public static class RoofPieces
{
    private const float TankRadius = 1.0f;
    private const float TankLegs = 1.1f;
    private const float TankHeight = 1.8f;
    private const float TankCap = 0.7f;
    private const float TankBrim = TankRadius + 0.1f;

    /// <summary>Lays one piece standing on the roof at <paramref name="spot"/> (in the roof's frame, y = 0 on the roof).</summary>
    public static void Lay(Clutter kind, MeshBuilder mesh, CityChunk chunk, Vector3 spot, Matrix4x4 roof)
    {
        Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(spot + new Vector3(x, y, z)) * roof;
        switch (kind)
        {
            case Clutter.Vent:
                mesh.Box(new Vector3(1.4f, 0.8f, 1.0f), Palette.Metal, At(0, 0.4f, 0));
                mesh.Box(new Vector3(1.0f, 0.12f, 0.6f), Palette.DarkMetal, At(0, 0.86f, 0));
                chunk.Solid(spot + new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 1.0f), roof);
                break;
            case Clutter.Tank:
                for (var i = 0; i < 4; i++)
                {
                    var x = i % 2 == 0 ? -0.6f : 0.6f;
                    var z = i < 2 ? -0.6f : 0.6f;
                    mesh.Box(new Vector3(0.14f, TankLegs, 0.14f), Palette.DarkMetal, At(x, TankLegs / 2, z));
                }
                mesh.Prism(TankRadius, TankHeight, 8, Palette.Wood, At(0, TankLegs + TankHeight / 2, 0));
                mesh.Cone(TankBrim, TankCap, 8, Palette.DarkMetal, At(0, TankLegs + TankHeight + TankCap / 2, 0));
                // Up to the cap's tip and out to its brim, so that nothing flies or looks into the cap.
                var tall = TankLegs + TankHeight + TankCap;
                chunk.Solid(spot + new Vector3(0, tall / 2, 0), new Vector3(2 * TankBrim, tall, 2 * TankBrim), roof);
                break;
            case Clutter.Chimney:
                mesh.Box(new Vector3(0.7f, 1.6f, 0.7f), Palette.Terracotta, At(0, 0.8f, 0));
                mesh.Box(new Vector3(0.85f, 0.15f, 0.85f), Palette.Trim, At(0, 1.62f, 0));
                chunk.Solid(spot + new Vector3(0, 0.85f, 0), new Vector3(0.85f, 1.7f, 0.85f), roof);
                break;
            case Clutter.Antenna:
                mesh.Prism(0.05f, 3.2f, 4, Palette.DarkMetal, At(0, 1.6f, 0));
                mesh.Box(new Vector3(1.4f, 0.05f, 0.05f), Palette.DarkMetal, At(0, 2.6f, 0));
                mesh.Box(new Vector3(0.9f, 0.05f, 0.05f), Palette.DarkMetal, At(0, 3.0f, 0));
                break;
        }
    }
}
