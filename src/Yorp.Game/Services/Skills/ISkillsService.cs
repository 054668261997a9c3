using Zarvo.Services;

namespace Yorp.Game.Services.Skills;

/// <summary>The level's player skills: who may be used now, and what was activated or deactivated.</summary>
public interface ISkillsService : ISceneService
{
    event Action<SkillId>? OnSkillActivated;

    event Action<SkillId>? OnSkillDeactivated;

    /// <summary>Uses the skill unless it is cooling down or a skill of strictly higher priority is in use.</summary>
    void UseSkill(SkillId id);

    ISkill? GetSkill(SkillId id);

    ISkillPreActivator? GetSkillPreActivator(SkillId id);
}
