namespace Yorp.Game.Services.Skills;

/// <summary>Prepares one skill before it is used, stepped with physics by the skills service.</summary>
public interface ISkillPreActivator
{
    SkillId SkillId { get; }

    void Initialize();

    bool IsReady();

    void FixedTick();
}
