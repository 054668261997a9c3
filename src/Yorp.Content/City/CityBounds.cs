using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>What keeps everything in: the ground under the whole city, walls round its edge and a ceiling over it, all unseen.</summary>
/// <remarks>A low hedge marks the edge for the eye; the walls stand just outside it and reach up to the ceiling, so nothing leaves on foot or in the air.</remarks>
public static class CityBounds
{
    public const float WallThickness = 4f;
    public const float GroundDepth = 10f;
    public const float GroundSize = 1600f;
    private const float HedgeHeight = 1.1f;
    private const float HedgeThickness = 0.8f;

    public static void Lay(CityChunk chunk)
    {
        var half = CityPlan.HalfSide;
        var top = CityPlan.Ceiling;
        chunk.Solid(new Vector3(0, -GroundDepth / 2, 0), new Vector3(GroundSize, GroundDepth, GroundSize));
        chunk.Solid(new Vector3(0, top + WallThickness / 2, 0), new Vector3(2 * half + 2 * WallThickness, WallThickness, 2 * half + 2 * WallThickness));
        var height = top + GroundDepth;
        for (var s = 0; s < 4; s++)
        {
            var outward = ((Side)s).Outward();
            var length = 2 * half + 2 * WallThickness;
            var size = ((Side)s).RunsAlongX() ? new Vector3(length, height, WallThickness) : new Vector3(WallThickness, height, length);
            chunk.Solid(outward * (half + WallThickness / 2) + new Vector3(0, top - height / 2, 0), size);

            var hedge = ((Side)s).RunsAlongX() ? new Vector3(2 * half, HedgeHeight, HedgeThickness) : new Vector3(HedgeThickness, HedgeHeight, 2 * half);
            var at = outward * (half - HedgeThickness / 2) + new Vector3(0, HedgeHeight / 2, 0);
            chunk.Paint.BevelledBox(hedge, 0.25f, Palette.Leaves, Matrix4x4.CreateTranslation(at));
            // Solid, as it looks: an animal standing in it would be hidden in its leaves from every side.
            chunk.Solid(at, hedge);
        }
    }
}
