using System.Numerics;
using Creatures;
using Yorp.Game.Services.Skills;

namespace Yorp.Game.Services.Controller;

/// <summary>The one way game code drives the player character: movement, states, modes, skills, the fly axis and sprint.</summary>
public interface ICharacterController
{
    /// <summary>The movement stick: x right, y away from the camera.</summary>
    void SetMovement(Vector2 axis);

    /// <summary>A state's input went down (true) or up (false).</summary>
    void SetState(AnimalStateId state, bool value);

    /// <summary>A mode's input went down (true) or up (false).</summary>
    void SetMode(AnimalModeId mode, bool value);

    /// <summary>Plays a mode's action at once.</summary>
    void ActivateMode(AnimalModeId mode);

    /// <summary>Asks the skills service to use a skill.</summary>
    void SetSkill(SkillId skillId);

    /// <summary>In flight, 1 climbs, -1 dives and 0 holds the height.</summary>
    void SetFlyAxis(int value);

    void SetSprint(bool value);

    /// <summary>Lets go of the state pinned by input.</summary>
    void SetInputEnd();
}
