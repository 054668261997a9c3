/*
 * Checks the order of stages within a frame: tweens step before path answers are delivered,
 * although the path service was installed first.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Tests.Navigation;
using Engine.Tweening;

namespace Engine.Tests;

public class FrameStageTests : WorldTest
{
    [Fact]
    public void Tweens_step_before_path_answers_even_when_the_path_service_came_first()
    {
        var world = NewWorld();
        var seeker = PathSeeker.Install(world, NavYard.Bake(world), nodesPerFrame: 40);
        var order = new List<string>();
        var frame = 0;
        seeker.StartPath(new Vector3(-10, 0, 0.3f), new Vector3(8, 0, -0.2f), _ => order.Add(frame + " path"));
        var value = 0f;
        Tweens.To(() => value, v => { value = v; order.Add(frame + " tween"); }, 1f, 10f);

        // Both callbacks capture this loop variable, so each entry carries the number of its
        // frame. The limit of 100 ends the loop if no answer comes.
        for (; frame < 100 && !order.Exists(o => o.EndsWith(" path")); frame++)
            world.Run(1);

        var answer = order.FindIndex(o => o.EndsWith(" path"));
        Assert.True(answer > 0, "the path was never answered");
        // If the answer reads "3 path", the entry just before it must read "3 tween".
        Assert.Equal(order[answer].Replace("path", "tween"), order[answer - 1]);
    }
}
