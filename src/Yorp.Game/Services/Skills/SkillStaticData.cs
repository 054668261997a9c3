namespace Yorp.Game.Services.Skills;

/// <summary>One skill's tuning: its priority against other skills and its cooldown.</summary>
/// <remarks>Each skill has its own subclass; a file picks one with "$type".</remarks>
public class SkillStaticData
{
    public bool Debug;
    public SkillId SkillId;

    /// <summary>Higher wins over a skill in use.</summary>
    public int Priority;

    /// <summary>Whole seconds of game time between uses.</summary>
    public int Cooldown;
}
