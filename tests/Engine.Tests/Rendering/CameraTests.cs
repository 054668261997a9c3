/*
 * Tests how a camera maps world points to the viewport, sorts boxes against its frustum, is found
 * as the main camera and takes overlay cameras onto its stack. LookingForward sets up the shared
 * case: a new world, a 1280 by 720 screen and a tagged camera looking along +Z. The expected
 * numbers rest on that screen shape and on the 60 degree field of view.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class CameraTests : WorldTest
{
    /// <summary>
    /// The field of view is vertical: 10 m ahead the view reaches 10 * tan(30°) = 5.77 m up and, at
    /// 16:9, 10.26 m sideways.
    /// </summary>
    private Camera LookingForward(Vector3 position)
    {
        NewWorld();
        Screen.Width = 1280;
        Screen.Height = 720;
        var obj = new SceneObject("camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = position;
        return obj.Add(new Camera { FieldOfView = 60, NearClip = 0.5f, FarClip = 100 });
    }

    [Fact]
    public void A_point_at_plus_x_shows_on_the_right_half_and_plus_y_on_the_upper_half()
    {
        var camera = LookingForward(Vector3.Zero);

        // 2 m to the right of a half-width of 10.26 m gives 0.5 + 2 / 20.53, about 0.60.
        var right = camera.WorldToViewportPoint(new Vector3(2, 0, 10));
        var up = camera.WorldToViewportPoint(new Vector3(0, 2, 10));

        Assert.InRange(right.X, 0.5f, 1f);
        Assert.Equal(0.5f, right.Y, 1e-4f);
        Assert.InRange(up.Y, 0.5f, 1f);
        Assert.Equal(0.5f, up.X, 1e-4f);
    }

    [Fact]
    public void Points_in_front_land_in_the_unit_square_and_points_behind_have_negative_depth()
    {
        var camera = LookingForward(new Vector3(5, 1, -3));

        var front = camera.WorldToViewportPoint(new Vector3(6, 2, 17));
        var behind = camera.WorldToViewportPoint(new Vector3(5, 1, -13));

        Assert.InRange(front.X, 0f, 1f);
        Assert.InRange(front.Y, 0f, 1f);
        // Z is the distance along the view in world units, not a value squeezed into 0 to 1: 17 -
        // (-3) = 20.
        Assert.Equal(20f, front.Z, 1e-3f);
        Assert.Equal(-10f, behind.Z, 1e-3f);
    }

    [Fact]
    public void The_frustum_keeps_boxes_inside_drops_boxes_outside_and_flags_boxes_across_a_plane()
    {
        var frustum = LookingForward(Vector3.Zero).Frustum;

        Assert.Equal(Containment.Inside, frustum.Classify(Bounds.FromCenter(new Vector3(0, 0, 20), Vector3.One)));
        // The three boxes outside are, in turn, behind the camera, past the far plane at 100 and
        // far to the right of the view.
        Assert.Equal(Containment.Outside, frustum.Classify(Bounds.FromCenter(new Vector3(0, 0, -5), Vector3.One)));
        Assert.Equal(Containment.Outside, frustum.Classify(Bounds.FromCenter(new Vector3(0, 0, 150), Vector3.One)));
        Assert.Equal(Containment.Outside, frustum.Classify(Bounds.FromCenter(new Vector3(40, 0, 10), Vector3.One)));
        // Straddling the near plane, the right-hand side (10.26 m out at 10 m ahead) and the far plane.
        Assert.Equal(Containment.Intersecting, frustum.Classify(Bounds.FromCenter(new Vector3(0, 0, 0.5f), Vector3.One)));
        Assert.Equal(Containment.Intersecting, frustum.Classify(Bounds.FromCenter(new Vector3(10.3f, 0, 10), new Vector3(2, 1, 1))));
        Assert.Equal(Containment.Intersecting, frustum.Classify(Bounds.FromCenter(new Vector3(0, 0, 100), new Vector3(2, 2, 2))));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_so()
    {
        var tagged = LookingForward(Vector3.Zero);
        new SceneObject("other").Add(new Camera());

        Assert.Same(tagged, Camera.Main);
        tagged.Enabled = false;
        // The untagged camera is still enabled, yet it does not step in as the main one.
        Assert.Null(Camera.Main);
        // Enabled again first, so that the next null can only come from the inactive owner.
        tagged.Enabled = true;
        tagged.Owner.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_stacked_camera_becomes_an_overlay_and_a_camera_cannot_stack_on_itself()
    {
        var main = LookingForward(Vector3.Zero);
        var ui = new SceneObject("ui camera").Add(new Camera { Clear = CameraClear.DepthOnly });

        main.AddToStack(ui);
        // Adding the same camera twice leaves it on the stack once.
        main.AddToStack(ui);

        Assert.True(ui.IsOverlay);
        Assert.Equal([ui], main.Stack);
        Assert.Throws<ArgumentException>(() => main.AddToStack(main));
    }
}
