using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Content.Animal;

namespace AnimalViewer;

/// <summary>The viewer's scene: a lawn, a sun, a sky, a camera and four animals a few metres apart.</summary>
internal static class Lawn
{
    private const float Spacing = 2.6f;

    public static void Build(string view, int only)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.25f, 0);
        ground.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(200, 0.5f, 200), Color.Hex(0x9FD07A)).Build("ground"),
            Material.Opaque("grass", Color.White))
        { CastShadows = false });
        // A cream kerb behind them, to judge the animal against the city's colours.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 1.5f, 8);
        wall.Add(new MeshRenderer(new MeshBuilder().Box(new Vector3(30, 3, 1), Color.Hex(0xF4EBD9)).Build("wall"), Material.Opaque("wall", Color.White)));

        var template = AnimalModel.CreateTemplate();
        var world = World.Current!;
        for (var i = 0; i < Poses.Count; i++)
        {
            if (only >= 0 && i != only)
                continue;
            var x = only >= 0 ? 0 : (i - (Poses.Count - 1) / 2f) * Spacing;
            var animal = world.Instantiate(template, position: new Vector3(x, 0, 0));
            Poses.Apply(animal, i);
        }

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-35), float.DegreesToRadians(50), 0);
        sun.Add(new Sun());
        new SceneObject("Sky").Add(new Sky());

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var (eye, target) = view switch
        {
            "side" => (new Vector3(4.5f, 1.3f, 0.3f), new Vector3(0, 0.8f, 0.1f)),
            "front" => (new Vector3(0, 2.2f, 7.5f), new Vector3(0, 0.7f, 0)),
            "close" => (new Vector3(-2.4f, 1.7f, 2.6f), new Vector3(-3.9f, 0.8f, 0)),
            _ => (new Vector3(0, 3.2f, -7), new Vector3(0, 0.8f, 1)),
        };
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        camera.Add(new Camera { FieldOfView = 50, FarClip = 300 });
    }
}
