namespace Yorp.Game.Services.Skills;

/// <summary>The spit: plays the animal's spit action, which sends a blob from the mouth toward where the camera looks.</summary>
public sealed class SpitShotSkill(SkillId skillId) : ShotSkill<SpitShotSkillStaticData>(skillId)
{
    protected override string ModeOf(SpitShotSkillStaticData data) => data.ModeID;
}
