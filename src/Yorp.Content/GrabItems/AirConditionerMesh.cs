using System.Numerics;
using Engine.Rendering;
using static System.Numerics.Matrix4x4;

namespace Yorp.Content.GrabItems;

/// <summary>Builds an air conditioner from named pieces: the casing on its feet, the round fan grille in front, the fins down one side.</summary>
/// <remarks>One mesh, so the unit is one renderer, whose dissolve takes the whole of it. The origin is the middle of its feet.</remarks>
internal static class AirConditionerMesh
{
    /// <summary>How far off, in metres, a unit is drawn as its coarse stand-in, where the bars and fins are under a pixel.</summary>
    public const float CoarseBeyond = 15f;

    private static readonly Color Casing = Color.Hex(0xE4E7EA);
    private static readonly Color Trim = Color.Hex(0xB9C0C8);
    private static readonly Color Grille = Color.Hex(0x3B4048);
    private static readonly Color Blades = Color.Hex(0x7D8793);
    private static readonly Color Feet = Color.Hex(0x5A6069);

    public static Mesh Build(AirConditionerShape shape)
    {
        var mesh = new MeshBuilder();
        Body(mesh, shape);
        Fan(mesh, shape);
        Fins(mesh, shape);
        FeetUnder(mesh, shape);
        return mesh.Build(shape.Name).WithCoarse(Coarse(shape), CoarseBeyond);
    }

    /// <summary>The same casing, lid and feet with square edges, the grille as a disc out to the guard, and the fins as
    /// one panel of their shade against the casing: a fraction of the triangles, and the same outline in the sun's shadow map.</summary>
    private static Mesh Coarse(AirConditionerShape shape)
    {
        var s = shape.Size;
        var mesh = new MeshBuilder()
            .Box(s, Casing, CreateTranslation(0, shape.FeetHeight + s.Y / 2, 0))
            .Box(new Vector3(s.X - 0.06f, 0.03f, s.Z - 0.06f), Trim, CreateTranslation(0, shape.Height + 0.01f, 0))
            .Prism(shape.FanRadius, GuardDepth, 8, Color.Lerp(Grille, Blades, 0.35f), CreateRotationX(MathF.PI / 2) * CreateTranslation(FanCentre(shape) + new Vector3(0, 0, GuardDepth / 2)))
            .Box(new Vector3(s.X * 0.3f, s.Y * 0.66f, 0.02f), Color.Lerp(Grille, Casing, 0.45f), CreateTranslation(s.X * 0.3f, shape.FeetHeight + s.Y / 2, s.Z / 2 + 0.005f));
        FeetUnder(mesh, shape);
        return mesh.Build(shape.Name + " coarse");
    }

    /// <summary>How far the fan's guard and its hub stand out of the front face.</summary>
    private const float GuardDepth = 0.055f;

    private static Vector3 FanCentre(AirConditionerShape shape) => new(-shape.Size.X * 0.18f, shape.FeetHeight + shape.Size.Y / 2, shape.Size.Z / 2);

    private static void Body(MeshBuilder mesh, AirConditionerShape shape)
    {
        var s = shape.Size;
        mesh.BevelledBox(s, 0.04f, Casing, CreateTranslation(0, shape.FeetHeight + s.Y / 2, 0));
        // A lid a shade darker, so the top reads as a top from the air.
        mesh.Box(new Vector3(s.X - 0.06f, 0.03f, s.Z - 0.06f), Trim, CreateTranslation(0, shape.Height + 0.01f, 0));
    }

    /// <summary>A dark round grille on the front face, off to one side, with blades behind a guard of bars.</summary>
    private static void Fan(MeshBuilder mesh, AirConditionerShape shape)
    {
        var centre = FanCentre(shape);
        var facing = CreateRotationX(MathF.PI / 2);
        mesh.Prism(shape.FanRadius, 0.02f, 16, Grille, facing * CreateTranslation(centre + new Vector3(0, 0, 0.005f)));
        for (var i = 0; i < 3; i++)
        {
            var blade = CreateRotationZ(i * MathF.PI / 3) * CreateTranslation(centre + new Vector3(0, 0, 0.02f));
            mesh.Box(new Vector3(shape.FanRadius * 1.8f, shape.FanRadius * 0.22f, 0.01f), Blades, blade);
        }
        // The guard: bars across the grille, each as long as the circle is wide at its height.
        const int bars = 5;
        for (var i = 0; i < bars; i++)
        {
            var y = shape.FanRadius * (-0.8f + 1.6f * i / (bars - 1));
            var half = MathF.Sqrt(shape.FanRadius * shape.FanRadius - y * y);
            mesh.Box(new Vector3(2 * half, 0.012f, 0.012f), Trim, CreateTranslation(centre + new Vector3(0, y, 0.04f)));
        }
        mesh.Prism(shape.FanRadius * 0.18f, 0.04f, 10, Trim, facing * CreateTranslation(centre + new Vector3(0, 0, 0.035f)));
    }

    /// <summary>Thin horizontal fins across the front beside the fan, where the unit breathes.</summary>
    private static void Fins(MeshBuilder mesh, AirConditionerShape shape)
    {
        var s = shape.Size;
        var x = s.X * 0.3f;
        var width = s.X * 0.3f;
        const int count = 7;
        for (var i = 0; i < count; i++)
        {
            var y = shape.FeetHeight + s.Y * (0.18f + 0.64f * i / (count - 1));
            mesh.Box(new Vector3(width, 0.018f, 0.03f), Grille, CreateTranslation(x, y, s.Z / 2 + 0.01f));
        }
    }

    /// <summary>Two rails under the casing, so it stands clear of the roof.</summary>
    private static void FeetUnder(MeshBuilder mesh, AirConditionerShape shape)
    {
        var s = shape.Size;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Box(new Vector3(0.08f, shape.FeetHeight, s.Z + 0.04f), Feet, CreateTranslation(side * (s.X / 2 - 0.1f), shape.FeetHeight / 2, 0));
    }
}
