using System.Numerics;
using System.Text.Json;
using Engine.Input;
using Engine.UI;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.Story;

/// <summary>The tutorial chain played through the on-screen controls alone, from an empty save and from a restart in each quest.</summary>
public class StoryChainTests
{
    private static readonly string[] Controls = ["StickArea", "CameraArea", "Fly", "Jump", "Sprint", "Catch", "Spit", "Dung"];

    private static Pilot Start(string? folder) => new(new Play.Play(new GameBoot(folder, [], Play.Play.WithoutCrowd)));

    private static string SavedAt(QuestId quest) =>
        GameBoot.FolderSaved("{\"Player\":{\"PlayerId\":1},\"Quest\":{\"CurrentQuest\":" + (int)quest + "},\"PlayTimeSec\":0}");

    private static string[] Shown(Pilot pilot) => [.. Controls.Where(pilot.Play.Shown)];

    /// <summary>The quest ends the analytics journal received, as (id, name), in order.</summary>
    private static List<(int, string)> QuestEnds(GameBoot boot)
    {
        var journal = Path.Combine(boot.Folder, "analytics.jsonl");
        var ends = new List<(int, string)>();
        if (!File.Exists(journal))
            return ends;
        foreach (var line in File.ReadLines(journal))
        {
            using var json = JsonDocument.Parse(line);
            if (json.RootElement.GetProperty("event").GetString() != "QuestEndData")
                continue;
            using var data = JsonDocument.Parse(json.RootElement.GetProperty("data").GetString()!);
            ends.Add((data.RootElement.GetProperty("QuestId").GetInt32(), data.RootElement.GetProperty("QuestName").GetString()!));
        }
        return ends;
    }

    [Fact]
    public void An_empty_save_plays_to_free_play_through_the_controls_with_a_clean_log_and_the_six_quest_ends_in_order()
    {
        var pilot = Start(null);
        using var play = pilot.Play;
        var seen = new List<(QuestId Quest, string[] Controls)>();
        for (var quest = QuestId.Q1_CameraTutorial; quest < QuestId.Q7; quest++)
        {
            Assert.Equal(quest, pilot.Quest);
            seen.Add((quest, Shown(pilot)));
            Tutorials.Play(pilot, quest);
            Assert.True(pilot.Quest == quest + 1, $"{quest} not finished; the animal is at {pilot.Position}, {pilot.Animal.State}");
            // The fly zone is met in flight, so the jump tutorial starts with the animal in the air and no fly button:
            // the dive must bring it down.
            if (quest == QuestId.Q3_FlyTutorial)
                Assert.True(pilot.Animal.IsFlying && !play.Shown("Fly") && play.Shown("Dive"), $"{pilot.Animal.State} at {pilot.Position}");
        }

        // Each tutorial adds its own controls to what the ones before it left.
        Assert.Equal(
        [
            (QuestId.Q1_CameraTutorial, ["CameraArea"]),
            (QuestId.Q2_MoveTutorial, ["StickArea", "CameraArea"]),
            (QuestId.Q3_FlyTutorial, ["StickArea", "CameraArea", "Fly"]),
            (QuestId.Q4_JumpTutorial, ["StickArea", "CameraArea", "Jump"]),
            (QuestId.Q5_CatchTutorial, ["StickArea", "CameraArea", "Jump"]),
            (QuestId.Q6_SpitDungTutorial, ["StickArea", "CameraArea", "Jump", "Spit", "Dung"]),
        ], seen.Select(s => (s.Quest, s.Controls.Where(c => c != "Catch").ToArray())));

        Assert.Equal(Enumerable.Range(1, 6).Select(i => (i, ((QuestId)i).ToString())), QuestEnds(play.Boot));
        Assert.Empty(play.Boot.Problems);

        // Free play: the panel fades out after its delay, and nothing more ends.
        var panel = play.World.FindFirst<QuestPanel>()!;
        var groups = panel.Owner.GetAllInChildren<CanvasGroup>(includeInactive: true).ToList();
        Assert.NotEmpty(groups);
        play.Run(5);
        Assert.All(groups, g => Assert.Equal(0f, g.Alpha, 3));
        Assert.Equal(6, QuestEnds(play.Boot).Count);
    }

    [Theory]
    [InlineData(QuestId.Q2_MoveTutorial, new[] { "StickArea", "CameraArea", "Fly", "Sprint" })]
    [InlineData(QuestId.Q3_FlyTutorial, new[] { "StickArea", "CameraArea", "Fly", "Jump", "Sprint" })]
    [InlineData(QuestId.Q4_JumpTutorial, new[] { "StickArea", "CameraArea", "Jump", "Sprint" })]
    [InlineData(QuestId.Q5_CatchTutorial, new[] { "StickArea", "CameraArea", "Fly", "Jump", "Sprint" })]
    [InlineData(QuestId.Q6_SpitDungTutorial, new[] { "StickArea", "CameraArea", "Fly", "Jump", "Sprint", "Spit", "Dung" })]
    public void A_restart_in_a_quest_stands_on_the_plaza_with_its_controls_and_is_finished_with_them(QuestId quest, string[] controls)
    {
        var pilot = Start(SavedAt(quest));
        using var play = pilot.Play;
        Assert.Equal(quest, pilot.Quest);
        Assert.True(CityPlan.Level1.Plaza.Contains(pilot.Position), $"restarted at {pilot.Position}");
        Assert.Equal(controls, Shown(pilot).Where(c => c != "Catch"));

        Tutorials.Play(pilot, quest);

        Assert.True(pilot.Quest == quest + 1, $"{quest} not finished; the animal is at {pilot.Position}, {pilot.Animal.State}");
        Assert.Equal([((int)quest, quest.ToString())], QuestEnds(play.Boot));
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void The_move_tutorials_borders_hold_a_walking_and_a_flying_player_on_the_way_and_go_with_it()
    {
        // A restart in the move tutorial shows the fly button, so the walls must stop flight as well.
        var pilot = Start(SavedAt(QuestId.Q2_MoveTutorial));
        using var play = pilot.Play;
        var way = CityPlan.Level1.Quests.MoveBorders;
        var west = way.Min(c => c.X);
        var east = way.Max(c => c.X);

        Assert.False(pilot.Toward(new Vector3(west - 20, 0, 0), 1f, 8));
        Assert.InRange(pilot.Position.X, west, west + 1.5f);

        pilot.TapAlone(Key.F);
        Assert.False(pilot.Toward(new Vector3(east + 30, 0, 0), 1f, 10, extra: () => pilot.Position.Y < 25 ? [Key.R] : []));
        Assert.True(pilot.Position.Y > 20, $"flew at {pilot.Position}");
        Assert.InRange(pilot.Position.X, east - 2f, east);
        pilot.TapAlone(Key.F);
        pilot.Idle(4);

        Tutorials.Move(pilot);
        Assert.Equal(QuestId.Q3_FlyTutorial, pilot.Quest);
        // Gone with their quest: the street leads on past where they stood.
        Assert.True(pilot.Toward(new Vector3(pilot.Position.X, 0, way.Max(c => c.Z) + 8), 1f, 8));
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void A_marker_zones_air_pointer_fades_as_the_player_comes_near_and_back_as_they_leave()
    {
        var pilot = Start(SavedAt(QuestId.Q2_MoveTutorial));
        using var play = pilot.Play;
        var pointer = play.World.FindFirst<MarkerZoneAirPointerVFX>()!;
        Assert.Equal(0f, pointer.Fade);

        var zone = CityPlan.Level1.Quests.MoveZone.Centre;
        Assert.True(pilot.Route(1.5f, 30, null, new Vector3(12, 0, -3), new Vector3(22, 0, 0), new Vector3(zone.X, 0, zone.Z - 9)));
        // Each of the fade's 0.02 s waits adds one frame's length: at 60 frames a second its 2 s take about 4.
        pilot.Idle(1);
        var midway = pointer.Fade;
        Assert.InRange(midway, 0.05f, 0.6f);
        pilot.Idle(4);
        Assert.Equal(QuestId.Q2_MoveTutorial, pilot.Quest);
        Assert.Equal(1f, pointer.Fade);

        Assert.True(pilot.Toward(new Vector3(zone.X, 0, zone.Z - 40), 1f, 15));
        pilot.Idle(5);
        Assert.Equal(0f, pointer.Fade);
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void The_camera_tutorials_hand_slides_over_the_camera_area_and_a_drag_across_it_turns_the_view()
    {
        var pilot = Start(null);
        using var play = pilot.Play;
        var hand = play.World.FindByName("Hand")!.Get<Engine.UI.UiRect>()!;
        var at = hand.OffsetMin.X;
        play.Run(0.4);
        Assert.NotEqual(at, hand.OffsetMin.X);

        var yaw = play.Camera.Yaw;
        // Pressed on the hint itself, which must let the drag through to the camera area.
        play.MouseDown(new Vector2(0.76f, 0.4f));
        play.MouseDrag(new Vector2(200, 0));
        play.MouseUp();
        // At one rate: the tutorial's hint must not turn the view faster than the player expects from the drag.
        Assert.Equal(yaw + 200 * Services.InputWrapper.JoystickHandler.DegreesPerPixel, play.Camera.Yaw, 1f);

        Tutorials.Camera(pilot);
        Assert.Equal(QuestId.Q2_MoveTutorial, pilot.Quest);
        Assert.Null(play.World.FindByName("Hand"));
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void Wrecking_the_marked_car_reaches_free_play_where_the_panel_fades_out_and_no_further_quest_ends()
    {
        var pilot = Start(SavedAt(QuestId.Q6_SpitDungTutorial));
        using var play = pilot.Play;
        Tutorials.SpitDung(pilot);
        Assert.Equal(QuestId.Q7, pilot.Quest);

        var panel = play.World.FindFirst<QuestPanel>()!;
        var groups = panel.Owner.GetAllInChildren<CanvasGroup>(includeInactive: true).ToList();
        Assert.NotEmpty(groups);
        Assert.All(groups, g => Assert.Equal(1f, g.Alpha, 3));
        play.Run(5);
        Assert.All(groups, g => Assert.Equal(0f, g.Alpha, 3));
        Assert.Equal([(6, "Q6_SpitDungTutorial")], QuestEnds(play.Boot));
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void In_the_jump_tutorial_no_step_drops_the_animal_behind_the_row_and_a_fall_to_the_pavement_climbs_back()
    {
        var pilot = Start(SavedAt(QuestId.Q4_JumpTutorial));
        using var play = pilot.Play;
        var steps = CityPlan.Level1.Quests.JumpSteps;
        var land = CityPlan.Level1.BlockAt(3, 3).Site.Land;
        // The block's own ground: behind the row's front, where the street cannot be seen.
        Vector3? behind = null;
        pilot.Frame += () => behind ??= pilot.Position.Y < 0.5f && land.Inset(0.5f).Contains(pilot.Position) ? pilot.Position : null;
        bool On(Area step) => step.Contains(pilot.Position) && pilot.Animal.IsGrounded && pilot.Position.Y > step.Height - 0.1f;

        foreach (var step in steps)
        {
            Assert.True(pilot.Climb(steps, () => On(step), 60), $"never stood on the step at {step.Centre}: at {pilot.Position}");
            // Away from the street, straight back and back to either side, jumping whenever on the ground, the
            // camera behind the animal as W wants it, until the walk ends or the animal has come off the step.
            foreach (var degrees in new[] { -60f, 0f, 60f })
            {
                var turn = degrees * MathF.PI / 180;
                var away = step.Centre + 60 * new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn));
                pilot.Toward(away, 0.5f, 5, () => pilot.Position.Y < step.Height - 0.5f, extra: () => pilot.Animal.IsGrounded ? [Key.Space] : []);
                pilot.Idle(1);
                Assert.True(behind is null, $"fell behind the row at {behind}, heading {degrees} from the step at {step.Centre}");
            }
        }

        // Off the front of the highest step: the fall ends on the pavement, in sight of the lowest.
        var top = steps[^1];
        pilot.Climb(steps, () => On(top), 60);
        Assert.True(pilot.Toward(new Vector3(top.Centre.X, 0, land.MinZ - 2), 0.5f, 10, () => pilot.Position.Y < 0.5f));
        pilot.Idle(1);
        Assert.True(pilot.Animal.IsGrounded && pilot.Position.Z < land.MinZ, $"at {pilot.Position}");
        Assert.False(play.Shown("Fly"));

        Tutorials.Jump(pilot);
        Assert.Equal(QuestId.Q5_CatchTutorial, pilot.Quest);
        Assert.Null(behind);
        Assert.Empty(play.Boot.Problems);
    }
}
