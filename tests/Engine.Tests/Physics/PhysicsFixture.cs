/*
 * Makes the scene objects the physics tests share and records what they hear. The builders name no
 * world, so a test must have made its world first, and they return the collider or body, whose
 * Owner takes further behaviours. Several ContactLogs can write to one list, which then shows the
 * order of calls across objects.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>Builds small physics scenes: a ground slab, boxes, bodies and listeners.</summary>
internal static class PhysicsFixture
{
    /// <summary>A static slab whose top face lies at y = 0.</summary>
    public static BoxCollider Ground(float size = 100f, int layer = 0)
    {
        var o = new SceneObject("ground") { Layer = layer };
        o.Transform.Position = new Vector3(0, -0.5f, 0);
        return o.Add(new BoxCollider(new Vector3(size, 1, size)));
    }

    public static BoxCollider StaticBox(Vector3 position, Vector3 size, int layer = 0, bool trigger = false, string name = "box")
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        // The trigger flag is set before the collider is added, so it is never solid in the world.
        return o.Add(new BoxCollider(size) { IsTrigger = trigger });
    }

    public static Rigidbody FallingBox(Vector3 position, float side = 1f, string name = "body")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        // The position is the box's centre, so a box of side 1 rests at y = 0.5 on the ground.
        o.Add(new BoxCollider(new Vector3(side)));
        return o.Add(new Rigidbody());
    }
}

/// <summary>Writes the contacts and trigger changes it hears, as "name.event:other".</summary>
internal sealed class ContactLog(List<string> calls) : Behaviour, ICollisionHandler, ITriggerHandler
{
    /// <summary>
    /// Velocities and normals are kept per listener, one of each for an enter, so equal indexes
    /// belong to the same contact.
    /// </summary>
    public List<Vector3> EnterVelocities { get; } = new();
    public List<Vector3> EnterNormals { get; } = new();

    public void OnCollisionEnter(Collision c)
    {
        calls.Add($"{Name}.enter:{c.Other.Name}");
        EnterVelocities.Add(c.RelativeVelocity);
        EnterNormals.Add(c.Normal);
    }

    /// <summary>
    /// Stays are not written, so a list holds only the changes and can be compared whole.
    /// </summary>
    public void OnCollisionExit(Collision c) => calls.Add($"{Name}.exit:{c.Other.Name}");

    public void OnTriggerEnter(Collider other) => calls.Add($"{Name}.tenter:{other.Name}");

    public void OnTriggerExit(Collider other) => calls.Add($"{Name}.texit:{other.Name}");
}
