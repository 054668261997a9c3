/*
 * Covers the player that runs single clips by name, without a controller or states. Play picks one
 * of the clips given to the constructor, the world's frames advance it, and it ends by itself or
 * through Stop. In both cases the part keeps the pose last written to it.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : WorldTest
{
    [Fact]
    public void A_clip_plays_to_its_end_holds_its_last_pose_and_stops()
    {
        var world = NewWorld();
        var window = Puppet.Make("Window");
        var player = window.Add(new ClipPlayer(
            Clip.Named("Show", 0.5f).Scale("Body", (0f, 0f), (0.5f, 1f)),
            Clip.Named("Hide", 0.5f).Scale("Body", (0f, 1f), (0.5f, 0f))));
        var body = window.Find("Body")!.Transform;

        Assert.True(player.Play("Show"));
        // Play writes the first pose itself, before any frame runs, so the window can't flash at
        // full size.
        Assert.Equal(Vector3.Zero, body.LocalScale);
        world.Run(2, 0.125);
        Assert.True(player.IsPlayingClip("Show"));
        Assert.Equal(0.5f, body.LocalScale.X, 5);
        // Reaches 0.625 s, past the end at 0.5, so the last key must be written exactly and not
        // overshot.
        world.Run(3, 0.125);

        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.One, body.LocalScale);
        // An unknown name is answered with false and one warning, not an exception.
        Assert.False(player.Play("Wobble"));
        Assert.Single(Logged.Warnings);
    }

    [Fact]
    public void Stop_leaves_the_pose_where_it_is()
    {
        var world = NewWorld();
        var window = Puppet.Make("Window");
        var player = window.Add(new ClipPlayer(Clip.Named("Spin", 1f).Loop().Move("Body", (0f, Vector3.Zero), (1f, Vector3.UnitY))));
        player.Play("Spin");
        world.Run(2, 0.125);

        player.Stop();
        world.Run(2, 0.125);

        Assert.Equal(0.25f, window.Find("Body")!.Transform.LocalPosition.Y, 5);
    }
}
