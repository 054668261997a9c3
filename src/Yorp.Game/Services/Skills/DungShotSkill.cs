namespace Yorp.Game.Services.Skills;

/// <summary>The dung: plays the animal's dung action, which drops a lump from behind, on the ground or in flight.</summary>
public sealed class DungShotSkill(SkillId skillId) : ShotSkill<DungShotSkillStaticData>(skillId)
{
    protected override string ModeOf(DungShotSkillStaticData data) => data.ModeID;
}
