using System.Numerics;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Skills;
using Yorp.Game.Tests.Play;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

/// <summary>The catch roof played with the keys: from the plaza up the jump steps, and units taken to its edge and let go.</summary>
internal static class CatchRoofPlay
{
    private static QuestPlaces Quests => CityPlan.Level1.Quests;

    /// <summary>Along the line the steps stand on, from the west end of the block.</summary>
    private const float StepLine = 36.5f;

    /// <summary>How far before a step's edge Space goes down: a walking jump then carries onto it.</summary>
    private const float JumpLead = 2.2f;

    public static CatchSkill Catch => (CatchSkill)SingleService<ISkillsService>.Instance!.GetSkill(SkillId.Catch)!;

    /// <summary>Out of the plaza's north-east corner, up the street to the first step, then step by step onto the roof.</summary>
    public static void ClimbToRoof(Pilot pilot)
    {
        Vector3[] street = [new(18, 0, -8), new(20, 0, 20), new(27, 0, 27), new(29, 0, StepLine), new(33.5f, 0, StepLine)];
        Assert.True(pilot.WalkThrough(street, patience: 20), $"lost in the street at {pilot.Animal.Position}");
        ClimbSteps(pilot);
    }

    /// <summary>From wherever a fall off the roof ends, up again: from a step or the low roof behind the catch roof straight up
    /// the steps, from the ground round to the foot of the lowest and up them all.</summary>
    public static void ClimbBack(Pilot pilot)
    {
        var at = pilot.Animal.Position;
        if (at.Y > 1f)
        {
            Assert.True(pilot.Climb([.. Quests.JumpSteps, Quests.CatchRoof.Clear], () => OnRoof(pilot), 30), $"no way up from {at}: at {pilot.Animal.Position}");
            return;
        }
        Vector3[] way = [at with { Z = 31 }, new(33.5f, 0, 31), new(33.5f, 0, StepLine)];
        Assert.True(pilot.WalkThrough(way, patience: 20), $"no way back to the steps from {at}: at {pilot.Animal.Position}");
        ClimbSteps(pilot);
    }

    private static void ClimbSteps(Pilot pilot)
    {
        foreach (var step in Quests.JumpSteps.Append(Quests.CatchRoof.Clear))
        {
            var onto = new Vector3(step.MinX + 1.2f, step.Height, StepLine);
            pilot.WalkTo(onto, 0.5f, 8, p => step.MinX - p.X < JumpLead && p.Y < step.Height - 0.3f);
            Assert.True(pilot.Animal.Position.Y > step.Height - 0.1f, $"missed the step at {step.Centre}: at {pilot.Animal.Position}");
        }
    }

    /// <summary>Whether the animal is up on the catch roof.</summary>
    public static bool OnRoof(Pilot pilot) =>
        Quests.CatchRoof.Top.Contains(pilot.Animal.Position) && pilot.Animal.Position.Y > Quests.CatchRoof.Height - 0.2f;

    /// <summary>Walks up to a unit from the middle of the roof, presses E, walks straight at the nearer long edge until
    /// the kerb stops the animal, as a player holding W would, and presses E again.</summary>
    /// <returns>Whether the arc was shown between the press and the release.</returns>
    public static bool DropOverEdge(Pilot pilot, GrabItem item)
    {
        var roof = Quests.CatchRoof.Top;
        var at = item.Transform.Position;
        var south = at.Z < roof.Centre.Z;
        pilot.WalkTo(new Vector3(at.X, at.Y, at.Z + (south ? 2.6f : -2.6f)), 0.4f, 15);
        pilot.WalkTo(at, 1.9f, 3);
        pilot.Idle(0.4);
        Assert.True(pilot.Play.Shown("Catch"), $"no catch button beside the unit at {at}");
        pilot.Play.Tap(Key.E);
        pilot.Play.Run(1);
        Assert.Same(item, Catch.Held);
        var arc = Catch.Arc!.IsShown;

        pilot.Face(new Vector3(at.X, at.Y, south ? roof.MinZ - 10 : roof.MaxZ + 10));
        for (var t = 0; t < 3 * 60; t++)
            pilot.StepHolding(Key.W);
        pilot.TapAlone(Key.E);
        return arc;
    }
}
