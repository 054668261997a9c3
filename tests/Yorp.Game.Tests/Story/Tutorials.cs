using System.Numerics;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Story;
using Yorp.Game.Tests.Play;

namespace Yorp.Game.Tests.Story;

/// <summary>Each tutorial played as a player would play it from wherever the last one left the animal, or from the
/// plaza after a restart, with only the keys of the controls then shown.</summary>
/// <remarks>Each returns once its quest has moved on, or when it gives up; the caller checks which.</remarks>
public static class Tutorials
{
    private static QuestPlaces Places => CityPlan.Level1.Quests;

    public static void Play(Pilot pilot, QuestId quest)
    {
        switch (quest)
        {
            case QuestId.Q1_CameraTutorial: Camera(pilot); break;
            case QuestId.Q2_MoveTutorial: Move(pilot); break;
            case QuestId.Q3_FlyTutorial: Fly(pilot); break;
            case QuestId.Q4_JumpTutorial: Jump(pilot); break;
            case QuestId.Q5_CatchTutorial: Catch(pilot); break;
            case QuestId.Q6_SpitDungTutorial: SpitDung(pilot); break;
            default: throw new ArgumentOutOfRangeException(nameof(quest), quest, "Free play has nothing to finish");
        }
    }

    /// <summary>The tower stands behind the spawn points: turn until it is straight ahead.</summary>
    public static void Camera(Pilot pilot)
    {
        pilot.Face(CityPlan.Level1.TowerFoot);
        pilot.Idle(0.2);
    }

    /// <summary>Out of the plaza by its east path and north up the street into the light.</summary>
    public static void Move(Pilot pilot)
    {
        var zone = Places.MoveZone.Centre;
        pilot.Route(1.5f, 30, () => pilot.Quest != QuestId.Q2_MoveTutorial,
            new Vector3(12, 0, -3), new Vector3(22, 0, 0), new Vector3(zone.X, 0, 20), zone);
    }

    /// <summary>F takes off; fly at the roof, climbing with R until clear of it, then dive with C into the light.</summary>
    public static void Fly(Pilot pilot)
    {
        var zone = Places.FlyZone;
        bool Done() => pilot.Quest != QuestId.Q3_FlyTutorial;
        pilot.TapAlone(Key.F);
        pilot.Toward(zone.Centre, 5f, 40, Done, () => pilot.Position.Y < zone.Height + 5 ? [Key.R] : []);
        pilot.Toward(zone.Centre, 0f, 10, Done, () => [Key.C]);
    }

    /// <summary>Still flying when the fly button goes, so dive with C to land; then hop up the steps to the catch
    /// roof, from the fly roof, one of them, or from the street.</summary>
    public static void Jump(Pilot pilot)
    {
        bool Done() => pilot.Quest != QuestId.Q4_JumpTutorial;
        for (var t = 0; t < 600 && !pilot.Animal.IsGrounded; t++)
            pilot.StepHolding(Key.C);
        pilot.Climb([.. Places.JumpSteps, Places.CatchRoof.Clear], Done, 90);
    }

    /// <summary>Onto the catch roof if not on it; then, unit by unit, walk up to the nearest standing one, press E once
    /// the catch has chosen it, drag it over the nearer long edge and press E again. A fall off the roof is climbed
    /// back on foot, also after the last unit.</summary>
    public static void Catch(Pilot pilot)
    {
        bool Done() => pilot.Quest != QuestId.Q5_CatchTutorial;
        var roof = Places.CatchRoof;
        for (var attempt = 0; attempt < 10 && !Done(); attempt++)
        {
            if (!OnRoof(pilot, roof))
            {
                BackToTheSteps(pilot);
                pilot.Climb([.. Places.JumpSteps, roof.Clear], () => Done() || OnRoof(pilot, roof), 90);
            }
            var item = pilot.Play.World.FindAll<GrabItem>()
                .Where(i => roof.Top.Contains(i.Transform.Position) && i.Transform.Position.Y > roof.Height - 0.5f)
                .OrderBy(i => Vector3.Distance(i.Transform.Position, pilot.Position))
                .FirstOrDefault();
            if (item is null)
                return;
            CatchRoofPlay.DropOverEdge(pilot, item);
            pilot.Idle(2.5);
            // Going over the edge with the unit is a step too far now and then; the steps lead back up. The next
            // unit, or the next tutorial, sets out from the middle of the roof.
            if (!CatchRoofPlay.OnRoof(pilot))
                CatchRoofPlay.ClimbBack(pilot);
            pilot.WalkTo(roof.Top.Centre, 1f, 6);
        }
    }

    /// <summary>From anywhere on the ground round the steps, out onto the pavement south of them and along it to
    /// the foot of the lowest.</summary>
    private static void BackToTheSteps(Pilot pilot)
    {
        var first = Places.JumpSteps[0];
        if (pilot.Position.Y > first.Height - 0.3f)
            return;
        var pavement = first.MinZ - 1.5f;
        pilot.Toward(new Vector3(pilot.Position.X, 0, pavement), 0.5f, 10);
        pilot.Toward(new Vector3(first.MinX - 1.5f, 0, pavement), 0.5f, 20);
    }

    /// <summary>Down to the street if on a roof, up to the marked car, and spit at it with Q, dropping dung on it
    /// with Z from beside it, until it is wrecked.</summary>
    public static void SpitDung(Pilot pilot)
    {
        bool Done() => pilot.Quest != QuestId.Q6_SpitDungTutorial;
        var car = Places.MarkedCar.Position;
        var roof = Places.CatchRoof;
        if (OnRoof(pilot, roof))
            pilot.Toward(new Vector3(roof.Top.Centre.X, 0, roof.Top.MinZ - 3), 0.5f, 15, () => pilot.Position.Y < 1f);
        else
            pilot.Route(1.5f, 30, null, new Vector3(12, 0, -3), new Vector3(22, 0, 0), new Vector3(car.X - 16, 0, car.Z));
        for (var attempt = 0; attempt < 20 && !Done(); attempt++)
        {
            pilot.Toward(car, 5f, 10, Done);
            pilot.Face(car);
            pilot.TapAlone(Key.Q);
            pilot.Idle(0.6);
            if (attempt % 3 == 2)
            {
                pilot.Toward(car, 1.5f, 5, Done);
                pilot.TapAlone(Key.Z);
                pilot.Idle(0.6);
            }
        }
    }

    private static bool OnRoof(Pilot pilot, RoofArea roof) => roof.Top.Contains(pilot.Position) && pilot.Position.Y > roof.Height - 0.5f;
}
