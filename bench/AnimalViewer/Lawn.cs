/*
 * Fills the current world with a lawn, a wall and copies of one animal template, then adds the
 * light and a camera chosen by view name. World.Current must already be set, because Build
 * instantiates straight into it. Each copy goes to Poses.Apply with its index, which decides what
 * that animal does.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Viewing;
using Yorp.Content.Animal;

namespace AnimalViewer;

/// <summary>The viewer's scene: a lawn, a sun, a sky, a camera and four animals a few metres apart.</summary>
internal static class Lawn
{
    private const float Spacing = 2.6f;

    public static void Build(string view, int only)
    {
        Stage.Ground("grass", Color.Hex(0x9FD07A));
        Stage.Wall(new Vector3(0, 1.5f, 8), new Vector3(30, 3, 1));

        var template = AnimalModel.CreateTemplate();
        var world = World.Current!;
        for (var i = 0; i < Poses.Count; i++)
        {
            if (only >= 0 && i != only)
                continue;
            // Centres the row on x = 0: the four indices land at -3.9, -1.3, 1.3 and 3.9, and the
            // close view aims at the first of these.
            var x = only >= 0 ? 0 : (i - (Poses.Count - 1) / 2f) * Spacing;
            var animal = world.Instantiate(template, position: new Vector3(x, 0, 0));
            Poses.Apply(animal, i);
        }

        Stage.SunAndSky();

        var (eye, target) = view switch
        {
            "side" => (new Vector3(4.5f, 1.3f, 0.3f), new Vector3(0, 0.8f, 0.1f)),
            "front" => (new Vector3(0, 2.2f, 7.5f), new Vector3(0, 0.7f, 0)),
            "close" => (new Vector3(-2.4f, 1.7f, 2.6f), new Vector3(-3.9f, 0.8f, 0)),
            _ => (new Vector3(0, 3.2f, -7), new Vector3(0, 0.8f, 1)),
        };
        Stage.Camera(eye, target, farClip: 300, fieldOfView: 50);
    }
}
