using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Content.City;

/// <summary>What hides the player from the camera but stops no one: the crowns of trees.</summary>
/// <remarks>
/// They are triggers on a layer of their own that meets no other layer, so bodies, people's paths, shots and trigger
/// searches all pass them by, and a query that asks for triggers leaves the layer out; only the camera, which asks for this layer by name, keeps out of them and will not
/// look at the animal through them.
/// </remarks>
public static class ViewScreens
{
    public const int Layer = 29;

    /// <summary>Every layer but the screens': for a query that hears triggers, which would else find hundreds of crowns
    /// before what it is after.</summary>
    public const int AllButScreens = ~(1 << Layer);

    /// <summary>The screens of one chunk, on a child object of its own so that they carry the layer.</summary>
    public static void Add(SceneObject chunk, IReadOnlyList<Bounds> screens)
    {
        if (screens.Count == 0)
            return;
        var holder = new SceneObject("View screens", chunk.Transform) { Layer = Layer };
        foreach (var screen in screens)
            holder.Add(new BoxCollider(screen.Size, screen.Center) { IsTrigger = true });
    }

    public static void MeetNothing(PhysicsWorld physics)
    {
        for (var other = 0; other < Layers.Count; other++)
            physics.Layers.SetCollide(Layer, other, false);
    }
}
