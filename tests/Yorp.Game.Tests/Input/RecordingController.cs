/*
 * Stands in for a real character so that input tests can compare the exact sequence of calls as
 * text. Every method only appends its name and arguments to one shared list, which is never
 * cleared here, so calls from setup stay in front of later ones. Numbers are formatted in the
 * current culture.
 */
using System.Numerics;
using Creatures;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.Skills;

namespace Yorp.Game.Tests.Input;

/// <summary>A character controller that writes each call down as text, in order.</summary>
public sealed class RecordingController : ICharacterController
{
    public List<string> Calls { get; } = new();

    public void SetMovement(Vector2 axis) => Calls.Add($"SetMovement({axis.X}, {axis.Y})");

    public void SetState(AnimalStateId state, bool value) => Calls.Add($"SetState({state}, {value})");

    public void SetMode(AnimalModeId mode, bool value) => Calls.Add($"SetMode({mode}, {value})");

    public void ActivateMode(AnimalModeId mode) => Calls.Add($"ActivateMode({mode})");

    public void SetSkill(SkillId skillId) => Calls.Add($"SetSkill({skillId})");

    public void SetFlyAxis(int value) => Calls.Add($"SetFlyAxis({value})");

    public void SetSprint(bool value) => Calls.Add($"SetSprint({value})");

    public void SetInputEnd() => Calls.Add("SetInputEnd()");
}
