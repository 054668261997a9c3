using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.Skills;

/// <summary>What every skill shares: its static data, its priority, the cooldown clock and the use toggle with its events.</summary>
/// <remarks>
/// The cooldown runs on the scaled game clock, so it stands still while the game is paused, and counts from
/// the end of a use. The last use starts at 0, so right after start a skill waits until the clock reaches its cooldown.
/// </remarks>
public abstract class SkillBase : ServiceBase, ISkill
{
    private readonly SkillId _skillId;
    private readonly IStaticDataService? _staticData;
    private readonly ISkillsService? _skillsService;
    private SkillStaticData? _sData;
    private float _cooldown;
    private float _lastUsedTime;

    protected SkillBase(SkillId skillId)
    {
        _skillsService = GetService<ISkillsService>();
        _staticData = GetService<IStaticDataService>();
        _skillId = skillId;
        SkillId = skillId;
    }

    public event Action<ISkill>? OnActivate;

    public event Action<ISkill>? OnDeactivate;

    public SkillId SkillId { get; }

    public int Priority { get; private set; }

    /// <summary>Set only by a skill that stays in use until asked again.</summary>
    protected bool IsUseNow { get; set; }

    /// <summary>The skill's static-data entry, or null when the table has none.</summary>
    protected SkillStaticData? Data => _sData;

    protected ISkillsService? SkillsService => _skillsService;

    protected bool IsDebug => _sData?.Debug ?? false;

    public virtual void Initialize() => StaticDataMapper();

    // The service base's ready flag already takes the plain name, so the skill's readiness answers through the interface.
    bool ISkill.IsReady() => IsCooledDown();

    /// <summary>The cooldown since the last use has run out.</summary>
    public bool IsCooledDown() => GameClock() - _lastUsedTime >= _cooldown;

    public void Activate()
    {
        if (!IsCooledDown())
            return;
        if (IsUseNow)
        {
            Deactivate();
            return;
        }
        OnActivate?.Invoke(this);
        ActivateSkill();
    }

    public void Deactivate()
    {
        _lastUsedTime = GameClock();
        IsUseNow = false;
        DeactivateSkill();
        OnDeactivate?.Invoke(this);
    }

    /// <summary>Reads the static-data entry; a missing entry has been logged by the static-data service and leaves no cooldown.</summary>
    protected virtual void StaticDataMapper()
    {
        _sData = _staticData?.GetStaticData(_skillId);
        Priority = _sData?.Priority ?? 0;
        _cooldown = _sData?.Cooldown ?? 0;
    }

    protected abstract void ActivateSkill();

    protected abstract void DeactivateSkill();

    private static float GameClock() => (float)Engine.Timing.Time.Elapsed;
}
