using Creatures;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.PlayerSpawner;

namespace Yorp.Game.Services.Skills;

/// <summary>A skill that plays one action of the animal and ends in the same call, so its cooldown starts at once.</summary>
/// <remarks>
/// It waits for the player's controller from construction on. The level creates the player before any control
/// exists, so a use before the wait completes cannot happen in play; it would pass the mode to nobody.
/// </remarks>
/// <typeparam name="TData">The skill's own static-data class, which names the action.</typeparam>
public abstract class ShotSkill<TData> : SkillBase where TData : SkillStaticData
{
    private readonly IPlayerSpawnerService? _spawnerService;
    private ICharacterController? _characterController;
    private AnimalModeId _modeID;

    protected ShotSkill(SkillId skillId)
        : base(skillId)
    {
        _spawnerService = GetService<IPlayerSpawnerService>();
        if (_spawnerService is not null)
            _ = SetCharacterController(_spawnerService);
    }

    protected override void StaticDataMapper()
    {
        base.StaticDataMapper();
        if (Data is TData data)
            _modeID = ParseMode(ModeOf(data));
    }

    /// <summary>The mode's name as the static data holds it.</summary>
    protected abstract string ModeOf(TData data);

    protected override void ActivateSkill()
    {
        Debug($"Activate {SkillId}", IsDebug);
        _characterController?.ActivateMode(_modeID);
        Deactivate();
    }

    protected override void DeactivateSkill() => Debug($"Deactivate {SkillId}", IsDebug);

    private static AnimalModeId ParseMode(string name) =>
        Enum.TryParse<AnimalModeId>(name, ignoreCase: false, out var mode) && Enum.IsDefined(mode) ? mode : AnimalModeId.None;

    private async Task SetCharacterController(IPlayerSpawnerService spawner) =>
        _characterController = await spawner.GetPlayerControllerAsync();
}
