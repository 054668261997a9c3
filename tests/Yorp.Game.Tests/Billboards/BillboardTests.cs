/*
 * Checks that a Billboard turns its object towards the main camera as frames pass, and leaves it
 * alone when there is no camera. Each test builds its scene in the callback given to StartWorld,
 * steps the world and compares the sign's axes.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.Billboards;

public class BillboardTests
{
    [Fact]
    public void A_billboard_turns_its_forward_axis_toward_the_main_camera_each_late_frame()
    {
        using var fixture = new ServiceFixture();
        // Filled in by the scene callback, so they can be used only once StartWorld has run it.
        SceneObject? camera = null, sign = null;
        fixture.StartWorld(_ =>
        {
            camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera, Transform = { Position = new Vector3(10, 0, 0) } };
            camera.Add(new Camera());
            sign = new SceneObject("Sign");
            sign.Add(new Billboard());
        });
        fixture.Step(1);
        AssertFacing(Vector3.UnitX, sign!);

        // Moving the camera after the first check shows that the sign keeps following rather than
        // turning once at the start.
        camera!.Transform.Position = new Vector3(0, 0, -10);
        fixture.Step(1);
        AssertFacing(-Vector3.UnitZ, sign!);
        // The forward axis alone would allow a roll about it; the up axis rules that out.
        Assert.Equal(1f, Vector3.Dot(sign!.Transform.Up, Vector3.UnitY), 4);
    }

    [Fact]
    public void A_billboard_with_no_camera_in_the_scene_does_not_turn()
    {
        using var fixture = new ServiceFixture();
        SceneObject? sign = null;
        fixture.StartWorld(_ =>
        {
            sign = new SceneObject("Sign");
            sign.Add(new Billboard());
        });
        fixture.Step(3);

        Assert.Equal(Quaternion.Identity, sign!.Transform.Rotation);
    }

    /// <summary>
    /// The dot product of two unit vectors is 1 only when they point the same way, so the expected
    /// direction must have length 1.
    /// </summary>
    private static void AssertFacing(Vector3 expected, SceneObject obj) =>
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(obj.Transform.Forward), expected), 4);
}
