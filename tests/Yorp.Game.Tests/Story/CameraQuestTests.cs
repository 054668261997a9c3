using Engine.Input;
using Yorp.Game.Services.Story;
using Yorp.Game.Tests.Play;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

public class CameraQuestTests
{
    [Fact]
    public void A_first_run_turns_the_camera_with_the_arrow_keys_until_the_tower_is_in_the_middle_and_moves_on()
    {
        using var play = new Play.Play(new GameBoot(null, [], Play.Play.WithoutCrowd));
        var story = SingleService<IStoryService>.Instance!;
        Assert.Equal(QuestId.Q1_CameraTutorial, story.ActiveQuest);

        // Turn left, a quarter second at a time, tilting up a little, as a player looking for the tower would.
        for (var step = 0; step < 80 && story.ActiveQuest == QuestId.Q1_CameraTutorial; step++)
        {
            play.Hold(Key.Left);
            if (step % 4 == 0)
                play.Hold(Key.Up);
            play.Run(0.25);
            play.Release(Key.Left, Key.Up);
            play.Run(0.1);
        }

        var cam = Engine.Rendering.Camera.MainOf(play.Boot.World)!;
        var lm = play.Boot.World.FindByName("Landmark")!;
        var orbit = play.Boot.World.FindFirst<Creatures.Camera.OrbitCamera>()!;
        Assert.True(story.ActiveQuest == QuestId.Q2_MoveTutorial, $"vp {cam.WorldToViewportPoint(lm.Transform.Position)} yaw {orbit.Yaw} pitch {orbit.Pitch}");
    }
}
