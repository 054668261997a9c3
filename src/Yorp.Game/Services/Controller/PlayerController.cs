using System.Numerics;
using Creatures;
using Yorp.Game.Services.Skills;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.Controller;

/// <summary>Passes the game's calls to the animal on its own object, and skill requests to the skills service.</summary>
/// <remarks>
/// It keeps no state of its own. The level registers the skills service before it creates the player, so the
/// lookup when the player is instantiated finds it; nothing is checked again afterwards.
/// </remarks>
public sealed class PlayerController : MonoZarvo, ICharacterController
{
    private AnimalController _animal = null!;
    private ISkillsService? _skills;

    public void SetMovement(Vector2 axis) => _animal.SetMovement(axis);

    public void SetState(AnimalStateId state, bool value) => _animal.SetState(state, value);

    public void SetMode(AnimalModeId mode, bool value) => _animal.SetMode(mode, value);

    public void ActivateMode(AnimalModeId mode) => _animal.ActivateMode(mode);

    public void SetSkill(SkillId skillId) => _skills?.UseSkill(skillId);

    public void SetFlyAxis(int value) => _animal.SetUpDownAxis(value);

    public void SetSprint(bool value) => _animal.SetSprint(value);

    public void SetInputEnd() => _animal.PinStateByInput(false);

    protected override void OnCreate()
    {
        _animal = Get<AnimalController>() ?? throw new InvalidOperationException("The player controller needs the animal on its object");
        _skills = GetService<ISkillsService>();
    }
}
