using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>The land round the city: meadow out to the horizon and a ring of low hills, so the edge is not the end of the world.</summary>
public static class Surroundings
{
    private const int Hills = 26;
    private const float NearRing = 272f;
    private const float RingDepth = 40f;
    private const int Seed = 5;

    public static void Lay(CityChunk chunk)
    {
        var mesh = chunk.Paint;
        var g = CityBounds.GroundSize / 2;
        Surface.Flat(mesh, -g, -g, g, g, -0.02f, Palette.Grass);
        var h = CityPlan.HalfSide;
        Surface.Flat(mesh, -h, -h, h, h, 0f, Palette.Asphalt);
        var random = new Random(Seed);
        for (var i = 0; i < Hills; i++)
        {
            var angle = (i + random.NextSingle() * 0.6f) * MathF.Tau / Hills;
            var distance = NearRing + random.NextSingle() * RingDepth;
            var foot = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * distance;
            var radius = 30f + random.NextSingle() * 30f;
            var height = 10f + random.NextSingle() * 22f;
            var colour = Color.Lerp(Palette.Hill, Palette.HillFar, random.NextSingle());
            mesh.Frustum(radius, radius * 0.35f, height, 9, colour, Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(foot + new Vector3(0, height / 2 - 1, 0)));
        }
    }
}
