using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.Skills;

/// <summary>What every pre-activator shares: its skill id and the skills and static-data services; never ready by itself.</summary>
public abstract class SkillPreActivatorBase : ServiceBase, ISkillPreActivator
{
    protected SkillPreActivatorBase(SkillId skillId)
    {
        SkillId = skillId;
        SkillsService = GetService<ISkillsService>();
        StaticData = GetService<IStaticDataService>();
    }

    public SkillId SkillId { get; }

    protected ISkillsService? SkillsService { get; }

    protected IStaticDataService? StaticData { get; }

    public virtual void Initialize()
    {
    }

    // The service base's ready flag takes the plain name, so this answers through the interface.
    bool ISkillPreActivator.IsReady() => false;

    public virtual void FixedTick()
    {
    }
}
