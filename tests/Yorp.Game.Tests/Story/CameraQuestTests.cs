using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.Story;

public class CameraQuestTests
{
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    public void A_first_run_is_finished_by_turning_either_way_to_the_tower_with_an_arrow_key_at_the_cameras_usual_tilt(Key arrow)
    {
        var pilot = new Pilot(new Play.Play(new GameBoot(null, [], Play.Play.WithoutCrowd)));
        using var play = pilot.Play;
        Assert.Equal(QuestId.Q1_CameraTutorial, pilot.Quest);
        var pitch = play.Camera.Pitch;

        // The tower stands behind the spawn points: half a turn, never looking up or down.
        while (pilot.Quest == QuestId.Q1_CameraTutorial && pilot.Time < 4)
            pilot.StepHolding(arrow);

        Assert.True(pilot.Quest == QuestId.Q2_MoveTutorial, $"still looking for the tower after {pilot.Time:0.0} s, the camera at yaw {play.Camera.Yaw}");
        Assert.Equal(pitch, play.Camera.Pitch);
        // Done because the tower came into view ahead, not somewhere off to the side.
        Assert.InRange(MathF.Abs(pilot.Bearing(CityPlan.Level1.TowerFoot)), 0f, 35f);
        Assert.Empty(play.Boot.Problems);
    }
}
