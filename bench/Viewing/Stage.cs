using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Viewing;

/// <summary>The plain surroundings a viewer sets its subject in: flat ground, a cream wall, the afternoon sun and sky, a camera.</summary>
internal static class Stage
{
    private static readonly Color Cream = Color.Hex(0xF4EBD9);

    /// <summary>A wide slab whose top is at height zero; it casts no shadow, so that it does not darken itself.</summary>
    public static void Ground(string name, Color color)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.25f, 0);
        ground.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(200, 0.5f, 200), color).Build(name),
            Material.Opaque(name, Color.White))
        { CastShadows = false });
    }

    /// <summary>A cream wall behind the subject, to judge it against the city's colours.</summary>
    public static void Wall(Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = centre;
        wall.Add(new MeshRenderer(new MeshBuilder().Box(size, Cream).Build("wall"), Material.Opaque("wall", Color.White)));
    }

    /// <summary>The sun high on the left behind the camera, and the sky.</summary>
    public static void SunAndSky()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-35), float.DegreesToRadians(50), 0);
        sun.Add(new Sun());
        new SceneObject("Sky").Add(new Sky());
    }

    /// <summary>The main camera at <paramref name="eye"/>, looking at <paramref name="target"/>.</summary>
    public static Camera Camera(Vector3 eye, Vector3 target, float farClip, float? fieldOfView = null)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        var lens = new Camera { FarClip = farClip };
        if (fieldOfView is { } degrees)
            lens.FieldOfView = degrees;
        return camera.Add(lens);
    }
}
