namespace Yorp.Game.Services.Skills;

/// <summary>Settings of the skills service: the skills to build, in build order, each at most once.</summary>
public sealed class SkillsSettings
{
    public bool Debug;
    public List<SkillId> Skills = new();
}
