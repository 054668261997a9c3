namespace Yorp.Game.Services.Skills;

/// <summary>One player skill: its id, its priority against skills in use, its cooldown and its use as a toggle.</summary>
public interface ISkill
{
    event Action<ISkill>? OnActivate;

    event Action<ISkill>? OnDeactivate;

    SkillId SkillId { get; }

    /// <summary>Called once, after every skill and pre-activator of the level is built.</summary>
    void Initialize();

    /// <summary>A use request; a second request to a skill in use ends it.</summary>
    void Activate();

    void Deactivate();

    /// <summary>True once the cooldown since the last use has run out.</summary>
    bool IsReady();

    /// <summary>Higher wins over a skill in use.</summary>
    int Priority { get; }
}
