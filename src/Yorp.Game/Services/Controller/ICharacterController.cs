using System.Numerics;
using Yorp.Game.Services.Skills;

namespace Yorp.Game.Services.Controller;

/// <summary>The one way game code drives the player character: movement, states, modes, skills, the up/down axis and sprint.</summary>
public interface ICharacterController
{
    /// <summary>The movement axis, x right and y forward relative to the camera.</summary>
    void SetMovement(Vector2 axis);

    /// <summary>Presses (true) or releases (false) the input that activates <paramref name="state"/>.</summary>
    void SetState(StateId state, bool value);

    /// <summary>Presses (true) or releases (false) the input that activates <paramref name="mode"/>.</summary>
    void SetMode(ModeId mode, bool value);

    /// <summary>Activates <paramref name="mode"/> at once.</summary>
    void ActivateMode(ModeId mode);

    /// <summary>Uses the skill through the skills service.</summary>
    void SetSkill(SkillId skillId);

    /// <summary>The up/down axis while flying: 1 up, -1 down, 0 level.</summary>
    void SetFlyAxis(int value);

    void SetSprint(bool value);

    /// <summary>Lets go of the state that input pinned.</summary>
    void SetInputEnd();
}
