using System.Numerics;
using Engine.Rendering;

namespace Yorp.Content.City;

/// <summary>Street furniture: lamps, trees and benches, each a few low-poly pieces and a box to bump into;
/// leaves are a screen the camera keeps out of.</summary>
public static class Props
{
    public const float LampHeight = 5.2f;
    private const float TrunkHeight = 2.2f;
    private const float CrownRadius = 1.7f;

    /// <summary>A street lamp on the pavement, its arm reaching over <paramref name="toward"/> (the road).</summary>
    public static void Lamp(CityChunk chunk, Vector3 foot, Vector3 toward)
    {
        var mesh = chunk.Paint;
        mesh.Prism(0.09f, LampHeight, 4, Palette.DarkMetal, Matrix4x4.CreateTranslation(foot + new Vector3(0, LampHeight / 2, 0)));
        var arm = foot + new Vector3(0, LampHeight - 0.1f, 0) + toward * 0.45f;
        var turn = Matrix4x4.CreateRotationY(MathF.Atan2(toward.X, toward.Z));
        mesh.Box(new Vector3(0.08f, 0.08f, 0.9f), Palette.DarkMetal, turn * Matrix4x4.CreateTranslation(arm));
        mesh.Frustum(0.32f, 0.12f, 0.3f, 4, Palette.DarkMetal, Matrix4x4.CreateTranslation(foot + toward * 0.9f + new Vector3(0, LampHeight - 0.2f, 0)));
        mesh.Box(new Vector3(0.3f, 0.08f, 0.3f), Palette.Butter, Matrix4x4.CreateTranslation(foot + toward * 0.9f + new Vector3(0, LampHeight - 0.38f, 0)));
        chunk.Solid(foot + new Vector3(0, LampHeight / 2, 0), new Vector3(0.3f, LampHeight, 0.3f));
    }

    /// <summary>A round-crowned tree, <paramref name="size"/> scaling it; the lighter green keeps a row from looking cloned.</summary>
    public static void Tree(CityChunk chunk, Vector3 foot, float size = 1f, bool light = false)
    {
        var mesh = chunk.Paint;
        var trunk = TrunkHeight * size;
        mesh.Prism(0.16f * size, trunk, 4, Palette.Trunk, Matrix4x4.CreateTranslation(foot + new Vector3(0, trunk / 2, 0)));
        var crown = light ? Palette.LeavesLight : Palette.Leaves;
        var middle = foot + new Vector3(0, trunk + 1.3f * size, 0);
        mesh.Sphere(CrownRadius * size, 3, 6, crown, Matrix4x4.CreateScale(1, 1.1f, 1) * Matrix4x4.CreateTranslation(middle));
        chunk.Solid(foot + new Vector3(0, trunk / 2, 0), new Vector3(0.4f, trunk, 0.4f) * new Vector3(size, 1, size));
        chunk.Screen(middle, new Vector3(2, 2.2f, 2) * (CrownRadius * size));
    }

    /// <summary>A pointed tree of stacked cones, for the park's edges.</summary>
    public static void Pine(CityChunk chunk, Vector3 foot, float size = 1f)
    {
        var mesh = chunk.Paint;
        mesh.Prism(0.18f * size, 1.2f * size, 5, Palette.Trunk, Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.6f * size, 0)));
        for (var i = 0; i < 2; i++)
        {
            var r = (1.9f - 0.6f * i) * size;
            mesh.Cone(r, 2.6f * size, 6, Palette.Shade(Palette.Leaves, 0.9f + 0.06f * i),
                Matrix4x4.CreateTranslation(foot + new Vector3(0, (1.0f + 1.3f * i + 1.1f) * size, 0)));
        }
        // The lowest branches sweep down to the animal's head: they stop it, as they look as if they would, rather than
        // hide it inside them.
        chunk.Solid(foot + new Vector3(0, 0.9f * size, 0), new Vector3(2.4f * size, 1.8f * size, 2.4f * size));
        // Over the branches that stop bodies, the cones narrow upward, so a box a little inside the widest skirt covers them.
        chunk.Screen(foot + new Vector3(0, 3.25f * size, 0), new Vector3(3f, 2.9f, 3f) * size);
    }

    /// <summary>A wooden bench whose seat faces <paramref name="facing"/>.</summary>
    public static void Bench(CityChunk chunk, Vector3 foot, Vector3 facing)
    {
        var mesh = chunk.Paint;
        var turn = Matrix4x4.CreateRotationY(MathF.Atan2(facing.X, facing.Z));
        Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z) * turn * Matrix4x4.CreateTranslation(foot);
        mesh.Box(new Vector3(1.8f, 0.08f, 0.5f), Palette.Wood, At(0, 0.46f, 0));
        mesh.Box(new Vector3(1.8f, 0.4f, 0.07f), Palette.Wood, At(0, 0.78f, -0.24f));
        for (var s = -1; s <= 1; s += 2)
            mesh.Box(new Vector3(0.08f, 0.46f, 0.5f), Palette.DarkMetal, At(s * 0.8f, 0.23f, 0));
        var size = Vector3.Abs(Vector3.TransformNormal(new Vector3(1.8f, 0, 0.55f), turn)) + new Vector3(0, 1f, 0);
        chunk.Solid(foot + new Vector3(0, 0.5f, 0), size);
    }
}
