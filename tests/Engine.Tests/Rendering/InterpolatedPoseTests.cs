/*
 * Tests that the renderer smooths physics motion: a body is drawn between its last two fixed
 * steps, while game code goes on reading the pose of the latest step. Each test lets a box fall
 * for whole steps, advances half a step more, builds the render list and looks up where the box
 * was drawn. The world has to be made before the camera and the box, since scene objects are
 * created without naming one.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Rendering;

public class InterpolatedPoseTests : WorldTest
{
    private static readonly Mesh Cube = new MeshBuilder().Box(Vector3.One, Color.White).Build("cube");
    private static readonly Material Paint = Material.Opaque("paint", Color.White);

    private static Camera LookingAtOrigin()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var obj = new SceneObject("camera");
        obj.Transform.Position = new Vector3(0, 5, -20);
        obj.Transform.LookAt(new Vector3(0, 5, 0));
        return obj.Add(new Camera { FarClip = 200 });
    }

    /// <summary>
    /// Searches the opaque items only, which suits the opaque Paint material. A culled renderer
    /// fails here with its name instead of giving a default item.
    /// </summary>
    private static DrawItem Drawn(RenderList list, MeshRenderer renderer)
    {
        foreach (var item in list.Opaque)
            if (item.Renderer == renderer)
                return item;
        throw new Xunit.Sdk.XunitException($"{renderer.Name} was not drawn");
    }

    [Fact]
    public void A_moving_body_and_its_children_are_drawn_between_its_last_two_steps()
    {
        var world = NewWorld();
        var camera = LookingAtOrigin();
        var body = FallingBox(new Vector3(0, 10, 0));
        var hull = body.Owner.Add(new MeshRenderer(Cube, Paint));
        var roof = new SceneObject("roof", body.Transform);
        roof.Transform.LocalPosition = new Vector3(0, 1, 0);
        var roofRenderer = roof.Add(new MeshRenderer(Cube, Paint));
        var list = new RenderList();
        world.Run(20, 0.02);
        // Half a step past the last one.
        world.Step(0.01);

        list.Build(world, camera);
        var drawn = Drawn(list, hull).LocalToWorld.Translation;

        Assert.Equal(0.5f, world.Clock.FixedBlend, 0.01f);
        Assert.True(body.PreviousPosition.Y > body.Position.Y, "the box is falling");
        // The margins of 1e-4 rule out drawing at either step's own pose.
        Assert.InRange(drawn.Y, body.Position.Y + 1e-4f, body.PreviousPosition.Y - 1e-4f);
        Assert.Equal(body.InterpolatedPosition.Y, drawn.Y, 1e-4f);
        // The roof has no body of its own; it must follow its parent's smoothed pose, 1 above it,
        // or it would jitter against the hull.
        Assert.Equal(drawn.Y + 1, Drawn(list, roofRenderer).LocalToWorld.Translation.Y, 1e-4f);
        // Game code still reads the step pose.
        Assert.Equal(body.Position, body.Transform.Position);
    }

    [Fact]
    public void A_body_moved_by_its_transform_between_steps_is_drawn_where_it_was_put()
    {
        var world = NewWorld();
        var camera = LookingAtOrigin();
        var body = FallingBox(new Vector3(0, 10, 0));
        var hull = body.Owner.Add(new MeshRenderer(Cube, Paint));
        var list = new RenderList();
        world.Run(20, 0.02);
        world.Step(0.01);

        // The move has to cancel the blend. Otherwise the box would be drawn at a mix of its old
        // step poses, or on its way from them to the new place.
        body.Transform.Position = new Vector3(3, 2, 0);
        list.Build(world, camera);

        Assert.Equal(new Vector3(3, 2, 0), Drawn(list, hull).LocalToWorld.Translation);
    }
}
