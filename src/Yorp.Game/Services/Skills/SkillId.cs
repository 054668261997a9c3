/*
 * Keys that select which skill InstanceSkillMapper builds.
 */
namespace Yorp.Game.Services.Skills;

/// <summary>The player's skills.</summary>
public enum SkillId
{
    /// <summary>
    /// Builds no skill; listing it in settings logs an error.
    /// </summary>
    None = 0,
    Catch = 1,
    DungShot = 2,
    SpitShot = 3,
}
