using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>What goes on a wall: windows in white frames, doors, shop windows and striped awnings.</summary>
/// <remarks>
/// Every piece is a flat panel a few centimetres proud of the wall, so a window costs two or three quads
/// rather than a box, and a whole street of them stays within one mesh per block. The panels lie on the
/// wall and leave its shadow to it: the sun's shadow map draws the block without them.
/// </remarks>
public static class Facade
{
    public const float WindowWidth = 1.3f;
    public const float WindowHeight = 1.6f;
    public const float WindowSill = 0.95f;
    public const float WindowPitch = 3f;
    private const float Frame = 0.14f;
    private const float Proud = 0.03f;

    /// <summary>A flat rectangle facing <paramref name="outward"/>, centred on <paramref name="centre"/>, upright.</summary>
    public static void Panel(MeshBuilder mesh, Vector3 centre, Vector3 outward, float width, float height, Color color, Matrix4x4 at)
    {
        var up = Vector3.UnitY;
        // Seen from outside, the right hand: corners go bottom-left, top-left, top-right, bottom-right, clockwise.
        var right = Vector3.Cross(up, -outward) * (width / 2);
        var lift = up * (height / 2);
        var wasOnSurface = mesh.OnSurface;
        mesh.OnSurface = true;
        mesh.Quad(centre - right - lift, centre - right + lift, centre + right + lift, centre + right - lift, color, at);
        mesh.OnSurface = wasOnSurface;
    }

    /// <summary>A window: a white frame, the dark glass, and a paler strip of sky caught in the upper pane.</summary>
    public static void Window(MeshBuilder mesh, Vector3 centre, Vector3 outward, Matrix4x4 at, float width = WindowWidth, float height = WindowHeight)
    {
        Panel(mesh, centre + outward * Proud, outward, width + 2 * Frame, height + 2 * Frame, Palette.Trim, at);
        Panel(mesh, centre + outward * (2 * Proud) - Vector3.UnitY * (height * 0.15f), outward, width, height * 0.7f, Palette.Glass, at);
        Panel(mesh, centre + outward * (2 * Proud) + Vector3.UnitY * (height * 0.35f), outward, width, height * 0.3f, Palette.GlassSky, at);
    }

    /// <summary>A door standing on the ground at <paramref name="foot"/>, in a white frame.</summary>
    /// <summary>From the foot of a door to the top of its leaf.</summary>
    public const float DoorHeight = 2.3f;

    public static void Door(MeshBuilder mesh, Vector3 foot, Vector3 outward, Matrix4x4 at, Color color)
    {
        const float width = 1.3f, height = DoorHeight;
        Panel(mesh, foot + new Vector3(0, height / 2 + Frame / 2, 0) + outward * Proud, outward, width + 2 * Frame, height + Frame, Palette.Trim, at);
        Panel(mesh, foot + new Vector3(0, height / 2, 0) + outward * (2 * Proud), outward, width, height, color, at);
    }

    /// <summary>A row of windows along a wall of <paramref name="length"/>, centred on <paramref name="middle"/>, at one storey.</summary>
    public static void WindowRow(MeshBuilder mesh, Vector3 middle, Vector3 along, Vector3 outward, float length, Matrix4x4 at)
    {
        var count = WindowCount(length);
        var pitch = length / count;
        for (var i = 0; i < count; i++)
            Window(mesh, middle + along * (-length / 2 + pitch * (i + 0.5f)), outward, at);
    }

    /// <summary>How many windows fit a wall of this length at the usual pitch; at least one.</summary>
    public static int WindowCount(float length) => Math.Max(1, (int)((length - 0.8f) / WindowPitch));

    /// <summary>A striped awning sloping down from the wall, <paramref name="width"/> wide, its top edge at <paramref name="top"/>.</summary>
    public static void Awning(MeshBuilder mesh, Vector3 top, float width, Color stripe, Matrix4x4 at)
    {
        // Local to the wall: it faces -z, and a wedge rises toward +z, so its high edge meets the wall.
        const float reach = 1.3f, drop = 0.6f, stripeWidth = 0.75f;
        var stripes = Math.Max(2, (int)MathF.Round(width / stripeWidth));
        var w = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var centre = top + new Vector3(-width / 2 + w * (i + 0.5f), -drop / 2, -reach / 2);
            mesh.Wedge(new Vector3(w, drop, reach), i % 2 == 0 ? stripe : Palette.Trim, Matrix4x4.CreateTranslation(centre) * at);
        }
    }
}
