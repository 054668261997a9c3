namespace Yorp.Game.Services.Skills;

/// <summary>Makes the skill object, and the pre-activator, that belongs to a skill id; an id without one gives null.</summary>
/// <remarks>Only the catch has a pre-activator: it watches what is in reach before the catch is used.</remarks>
public sealed class InstanceSkillMapper
{
    public ISkill? GetSkill(SkillId id) => id switch
    {
        SkillId.Catch => new CatchSkill(id),
        SkillId.DungShot => new DungShotSkill(id),
        SkillId.SpitShot => new SpitShotSkill(id),
        _ => null,
    };

    public ISkillPreActivator? GetSkillPreActivator(SkillId id) => id switch
    {
        SkillId.Catch => new CatchPreActivatorSkill(id),
        _ => null,
    };
}
