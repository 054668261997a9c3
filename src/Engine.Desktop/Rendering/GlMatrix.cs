using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>The one conversion from the engine's matrices to GL's clip space.</summary>
/// <remarks>
/// The engine's projections are left-handed with depth 0 to 1 and keep x right and y up, as GL's clip space does,
/// so only depth needs remapping, to GL's -1 to 1: z' = 2z - w. Nothing is mirrored, so faces that are
/// clockwise from outside stay clockwise on the screen, and the renderer culls GL's counter-clockwise "front".
/// </remarks>
internal static class GlMatrix
{
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 ClipToGl(in Matrix4x4 viewProjection) => viewProjection * DepthToGl;
}
