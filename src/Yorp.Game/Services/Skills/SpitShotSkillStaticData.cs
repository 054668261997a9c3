using Engine.Resources;

namespace Yorp.Game.Services.Skills;

/// <summary>The spit shot: which action of the character it plays.</summary>
[AssetKind("SpitShot")]
public sealed class SpitShotSkillStaticData : SkillStaticData
{
    /// <summary>The character package's mode id of the spit action, by name.</summary>
    public string ModeID = string.Empty;
}
