namespace Yorp.Game.Services.Skills;

/// <summary>Makes the skill object, and the pre-activator, that belongs to a skill id; an id without one gives null.</summary>
/// <remarks>The catch comes with its own skill and pre-activator; until then its id has neither.</remarks>
public sealed class InstanceSkillMapper
{
    public ISkill? GetSkill(SkillId id) => id switch
    {
        SkillId.DungShot => new DungShotSkill(id),
        SkillId.SpitShot => new SpitShotSkill(id),
        _ => null,
    };

    public ISkillPreActivator? GetSkillPreActivator(SkillId id) => null;
}
