using Engine.Resources;

namespace Yorp.Game.Services.Skills;

/// <summary>The dung shot: which action of the character it plays, and its charges.</summary>
[AssetKind("DungShot")]
public sealed class DungShotSkillStaticData : SkillStaticData
{
    /// <summary>The character package's mode id of the dung action, by name.</summary>
    public string ModeID = string.Empty;

    public int Charges;
}
