using System.Numerics;
using Creatures;
using Engine;
using Engine.Physics;
using Engine.Scenes;

namespace Creatures.Tests;

/// <summary>A small world to move the animal in: ground, boxes and the animal itself, stepped at a chosen frame rate.</summary>
internal sealed class City : IDisposable
{
    public City()
    {
        World = new World();
        Physics = PhysicsWorld.Of(World);
        Box(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), "ground");
    }

    public World World { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>A static box given by its centre and full size.</summary>
    public BoxCollider Box(Vector3 centre, Vector3 size, string name = "box", Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        return o.Add(new BoxCollider(size));
    }

    /// <summary>A box whose top lies at <paramref name="height"/>, from <paramref name="nearZ"/> onward along +z.</summary>
    public BoxCollider Step(float height, float nearZ, float depth = 6f, float width = 20f) =>
        Box(new Vector3(0, height / 2, nearZ + depth / 2), new Vector3(width, height, depth), "step");

    public AnimalController Animal(Vector3 feet, Transform? view = null)
    {
        var o = new SceneObject("animal");
        o.Transform.Position = feet;
        return o.Add(new AnimalController { View = view });
    }

    /// <summary>A view object looking along a yaw in degrees, slightly down, as the orbit camera would.</summary>
    public Transform View(float yawDegrees)
    {
        var o = new SceneObject("view");
        o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0.3f, 0);
        return o.Transform;
    }

    /// <summary>Steps for <paramref name="seconds"/> at <paramref name="fps"/>, calling <paramref name="each"/> with the time before each frame.</summary>
    public void Run(double seconds, double fps = 60, Action<double>? each = null)
    {
        var frames = (int)Math.Round(seconds * fps);
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke(i / fps);
            World.Step(1 / fps);
        }
    }

    public void Dispose() => World.Shutdown();
}
