using System.Numerics;
using Engine.Audio;
using Engine.Effects;
using Engine.Input;
using Engine.UI;
using Yorp.Content.City;
using Yorp.Content.Quests;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.Story.Props;
using Yorp.Game.Services.Targets;
using Yorp.Game.Services.UI.Windows;
using Yorp.Game.Tests.Play;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

public class CatchQuestTests
{
    private static IStoryService Story => SingleService<IStoryService>.Instance!;

    private static bool Standing(GrabItem item) =>
        !item.IsDestroyed && !item.Get<GrabLife>()!.IsOverHealth && CityPlan.Level1.Quests.CatchRoof.Top.Contains(item.Transform.Position)
        && item.Transform.Position.Y > item.InitialHeight - 0.5f;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_restart_in_the_catch_quest_climbs_to_the_roof_on_foot_and_three_units_let_go_over_its_edge_complete_it(int brokenFirst)
    {
        using var play = new Play.Play(Play.Play.SavedIn(QuestId.Q5_CatchTutorial));
        var pilot = new Pilot(play);
        Assert.Equal(QuestId.Q5_CatchTutorial, Story.ActiveQuest);
        // A restart comes with every control the quest does not name, the fly button among them.
        Assert.True(play.Shown("Fly"));
        Assert.False(play.Shown("Spit"));
        Assert.False(play.Shown("Catch"));
        var droper = play.World.FindFirst<RoofDroper>()!;
        // The roof's marker is what the compass points at, and its beam is what the eye finds over the roofs.
        var marker = play.World.FindByName(QuestContent.RoofMarker)!;
        Assert.Equal([marker.Transform], SingleService<ITargetsService>.Instance!.GetTargets());
        var pointer = marker.GetInChildren<MarkerZoneAirPointerVFX>()!;
        var beam = marker.GetInChildren<AirPointerBeam>()!;
        Assert.Equal(0f, pointer.Fade);
        Assert.Equal(1f, beam.Alpha);
        var cheer = play.World.FindByName("DropCheer")!;
        var chime = cheer.Get<AudioSource>()!;
        var stars = cheer.Get<VisualEffect>()!;
        // Units broken before a single one is dropped: their spots must fill again, or three drops could not be had.
        foreach (var unit in droper.GrabItems.Take(brokenFirst).ToList())
            unit.Get<GrabLife>()!.ApplyDamage(1000);

        CatchRoofPlay.ClimbToRoof(pilot);
        pilot.WalkTo(CityPlan.Level1.Quests.CatchRoof.Top.Centre, 1f, 6);
        play.Run(1);
        Assert.True(pointer.Fade > 0.8f, $"the roof's glint has faded only to {pointer.Fade} with the player on the roof");
        Assert.True(beam.Alpha < 0.2f, $"the roof's beam is still at {beam.Alpha} with the player on the roof");

        for (var drop = 1; drop <= 3; drop++)
        {
            Assert.Equal(QuestId.Q5_CatchTutorial, Story.ActiveQuest);
            var standing = droper.GrabItems.Where(Standing).ToList();
            Assert.True(standing.Count >= 4 - drop, $"only {standing.Count} units stand for drop {drop}");
            var item = standing.MinBy(i => Vector3.Distance(i.Transform.Position, play.Animal.Position))!;
            Drain();
            Assert.False(chime.IsPlaying);
            Assert.True(CatchRoofPlay.DropOverEdge(pilot, item), "no arc while the unit was held");
            // The drop is answered the moment it counts, in mid-air: a chime, and stars where the unit fell.
            Assert.True(play.RunUntil(() => droper.DropCount == drop, 2.5), $"drop {drop} never counted");
            Assert.True(chime.IsPlaying, $"no chime for drop {drop}");
            Assert.True(stars.AliveCount > 0 && Vector3.Distance(stars.Transform.Position, item.Transform.Position) < 2f,
                $"no stars at the unit for drop {drop}: {stars.AliveCount} at {stars.Transform.Position}, the unit at {item.Transform.Position}");
            play.Run(2.5);
            // The kerb held the animal at the edge while its unit swung on out past it: no stair to climb again.
            Assert.True(CatchRoofPlay.OnRoof(pilot), $"off the roof after drop {drop}: at {play.Animal.Position}");
            Assert.Equal(drop, droper.DropCount);
        }
        Assert.Equal(QuestId.Q6_SpitDungTutorial, Story.ActiveQuest);
        Assert.False(marker.ActiveInHierarchy);
        // As many spares came as the roof was short of the drops still needed.
        Assert.Equal(4 + Math.Max(0, brokenFirst - 1), droper.GrabItems.Count);
        Assert.Empty(play.Boot.Problems);
    }

    /// <summary>Plays out whatever sounds are under way, as the sound output would: headless, nothing else moves them on.</summary>
    private static void Drain() => new SoftwareMixer(AudioMixer.Default).Render(new float[2 * SoftwareMixer.DefaultSampleRate]);

    [Fact]
    public void The_kerb_keeps_the_animal_on_the_catch_roof_over_the_streets_and_the_back_while_the_steps_side_leads_down_and_up_again()
    {
        using var play = new Play.Play(Play.Play.SavedIn(QuestId.Q5_CatchTutorial));
        var pilot = new Pilot(play);
        CatchRoofPlay.ClimbToRoof(pilot);
        var roof = CityPlan.Level1.Quests.CatchRoof.Top;
        var middle = new Vector3(66, roof.Height, 42);
        foreach (var over in (Vector3[])[new(66, 0, roof.MinZ - 3), new(66, 0, roof.MaxZ + 3), new(roof.MaxX + 3, 0, 42)])
        {
            pilot.WalkTo(middle, 1f, 8);
            pilot.WalkTo(over, 0.8f, 5, _ => true);
            pilot.Idle(1);
            Assert.True(CatchRoofPlay.OnRoof(pilot), $"walking at {over} left the roof: at {play.Animal.Position}");
        }
        pilot.WalkTo(middle, 1f, 8);
        pilot.WalkTo(new Vector3(roof.MinX - 3, 0, 42), 0.8f, 5);
        pilot.Idle(1);
        Assert.False(CatchRoofPlay.OnRoof(pilot), $"still on the roof at {play.Animal.Position}");
        CatchRoofPlay.ClimbBack(pilot);
        Assert.True(CatchRoofPlay.OnRoof(pilot), $"not back on the roof: at {play.Animal.Position}");
    }

    [Fact]
    public void Hiding_the_fly_button_in_flight_brings_the_animal_down_to_land()
    {
        using var play = new Play.Play();
        play.Tap(Key.F);
        play.Hold(Key.R);
        play.Run(1.5);
        play.Release(Key.R);
        Assert.True(play.Animal.IsFlying);
        var high = play.Animal.Position.Y;

        SingleService<Yorp.Game.Services.InputWrapper.IInputWrapperService>.Instance!.InvokeBlockFly(false);
        play.Run(4);
        Assert.False(play.Shown("Fly"));
        Assert.False(play.Animal.IsFlying);
        Assert.True(play.Animal.IsGrounded, $"still up at {play.Animal.Position} from {high}");
    }

    [Fact]
    public void A_restart_in_the_spit_and_dung_quest_wrecks_the_car_below_the_roof_and_opens_the_city_with_every_control_back()
    {
        using var play = new Play.Play(Play.Play.SavedIn(QuestId.Q6_SpitDungTutorial), "Services/DynamicSpawnerSettings");
        var pilot = new Pilot(play);
        Assert.Equal(QuestId.Q6_SpitDungTutorial, Story.ActiveQuest);
        Assert.True(play.Shown("Spit"));
        Assert.True(play.Shown("Dung"));
        var prop = play.World.FindFirst<DestroyQuestProps>()!;
        var life = prop.Owner.Get<VehicleLife>()!;
        var car = prop.Transform.Position;
        var mark = prop.Owner.Find("Mark")!;
        Assert.True(mark.ActiveInHierarchy);

        // Up onto the roof above the car, off its edge with dung over the car, then spit at it from the street.
        CatchRoofPlay.ClimbToRoof(pilot);
        var roof = CityPlan.Level1.Quests.CatchRoof.Top;
        // Round the unit by the top of the steps, to the edge over the car.
        pilot.WalkTo(new Vector3(61.2f, roof.Height, 38.8f), 0.5f, 5);
        pilot.WalkTo(new Vector3(car.X, roof.Height, roof.MinZ + 1.5f), 0.4f, 10);
        pilot.Face(car, 2f);
        play.Hold(Key.W);
        var dunged = false;
        for (var t = 0; t < 150 && (play.Animal.Position.Y > 3f || !play.Animal.IsGrounded); t++)
        {
            var over = MathF.Abs(play.Animal.Position.X - car.X) < 1.5f && MathF.Abs(play.Animal.Position.Z - car.Z) < 0.8f;
            if (over && !dunged)
            {
                play.Hold(Key.Z);
                dunged = true;
            }
            // A jump from the very edge carries the walk out over the kerb.
            if (play.Animal.Position.Z < roof.MinZ + 0.4f && play.Animal.Position.Y > roof.Height - 0.1f)
                play.Hold(Key.Space);
            play.Run(1 / 30.0);
        }
        play.Release(Key.W, Key.Z, Key.Space);
        Assert.True(dunged, $"never over the car on the way down; landed at {play.Animal.Position}");
        play.Run(1.5);
        Assert.True(life.Health < life.MaxHealth, "the dung missed the car");

        pilot.WalkTo(car - new Vector3(8, 0, 0) with { Y = 0 }, 0.8f, 10);
        pilot.Face(car, 2f);
        for (var i = 0; i < 3 && !life.IsOverHealth; i++)
        {
            Assert.True(mark.ActiveInHierarchy, $"the mark went with the car at {life.Health}");
            play.Tap(Key.Q);
            play.RunUntil(() => life.IsOverHealth, 1.2);
        }
        Assert.True(life.IsOverHealth, $"the car still has {life.Health}");
        Assert.False(mark.ActiveInHierarchy);
        Assert.Equal(QuestId.Q7, Story.ActiveQuest);
        // The rate-us question is there at once, but shows nothing until the blast has been seen.
        var question = play.World.FindFirst<RateUsWindow>()!.Owner.Get<CanvasGroup>()!;
        for (var t = 0; t < 20; t++)
        {
            Assert.Equal(0f, question.Alpha);
            play.Run(0.1);
        }
        play.Run(1.5);
        Assert.Equal(1f, question.Alpha);
        Assert.True(play.Shown("Fly"));
        Assert.True(play.Shown("Sprint"));
        Assert.False(play.Shown("Catch"));
        Assert.Contains(play.Boot.Log.Lines, l => l.Message.Contains("StartSpawn dynamic spawner"));
    }
}
