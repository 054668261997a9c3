using System.Numerics;
using Creatures;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>What keeps everything in: the ground under the whole city, a hedge round its edge, unseen walls just
/// outside the hedge and a ceiling over it.</summary>
/// <remarks>
/// The hedge is solid, to the camera as to walkers and cars, so nothing stands in it. The walls reach up to the
/// ceiling, so nothing leaves in the air; walls and ceiling lie on the layer the camera looks through, so a camera
/// swung out over the meadow behind an animal at the edge is not pulled in against them. The hedge is low: a camera
/// looking back in from behind an animal standing against it looks over it. Flight never reaches the walls: the
/// animal is held softly a little inside the hedge while off the ground (<see cref="Hold"/>).
/// </remarks>
public static class CityBounds
{
    public const float WallThickness = 4f;
    public const float GroundDepth = 10f;
    public const float GroundSize = 1600f;
    public const float HedgeHeight = 1.1f;
    public const float HedgeThickness = 0.8f;

    /// <summary>How far inside the hedge the held animal's feet come to rest: its wings clear the leaves.</summary>
    public const float HoldRoom = 1.5f;

    /// <summary>Where the animal is held while off the ground: in from the hedge's inner face by <see cref="HoldRoom"/>.</summary>
    public static EdgeHold Hold
    {
        get
        {
            var reach = CityPlan.HalfSide - HedgeThickness - HoldRoom;
            return new EdgeHold(new Vector2(-reach), new Vector2(reach));
        }
    }

    public static void Lay(CityChunk chunk)
    {
        var half = CityPlan.HalfSide;
        var top = CityPlan.Ceiling;
        chunk.Solid(new Vector3(0, -GroundDepth / 2, 0), new Vector3(GroundSize, GroundDepth, GroundSize));
        chunk.SeeThroughSolid(new Vector3(0, top + WallThickness / 2, 0), new Vector3(2 * half + 2 * WallThickness, WallThickness, 2 * half + 2 * WallThickness));
        var height = top + GroundDepth;
        for (var s = 0; s < 4; s++)
        {
            var outward = ((Side)s).Outward();
            var length = 2 * half + 2 * WallThickness;
            var size = ((Side)s).RunsAlongX() ? new Vector3(length, height, WallThickness) : new Vector3(WallThickness, height, length);
            chunk.SeeThroughSolid(outward * (half + WallThickness / 2) + new Vector3(0, top - height / 2, 0), size);

            var hedge = ((Side)s).RunsAlongX() ? new Vector3(2 * half, HedgeHeight, HedgeThickness) : new Vector3(HedgeThickness, HedgeHeight, 2 * half);
            var at = outward * (half - HedgeThickness / 2) + new Vector3(0, HedgeHeight / 2, 0);
            chunk.Paint.BevelledBox(hedge, 0.25f, Palette.Leaves, Matrix4x4.CreateTranslation(at));
            // Solid, as it looks, to bodies and the camera alike: an animal standing in it would be hidden in its
            // leaves from every side, and a camera in it would show only leaves.
            chunk.Solid(at, hedge);
        }
    }
}
