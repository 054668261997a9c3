using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Services.Skills;

/// <summary>The level's player skills: builds one per id of its settings, decides whether a use may go ahead, and relays every activation.</summary>
/// <remarks>
/// A use is refused while the skill cools down, or while a skill of strictly higher priority is in use; equal
/// priority does not block, so a held skill can be asked again to end it. A skill leaves the in-use list only
/// after its deactivation has been relayed, so a listener still sees it in use. The service joins the saved
/// list but writes nothing: skills start afresh with every level.
/// </remarks>
public sealed class SkillsService : ServiceBase, ISkillsService, ISavedProgress<ProgressData>, IFixedTickable
{
    private IStaticDataService? _staticData;
    private ISaveLoadService<ProgressData>? _saveLoad;
    private SkillsSettings _settings = new();
    private InstanceSkillMapper _skillMapper = new();
    private readonly Dictionary<SkillId, ISkill> _skillsDictionary = new();
    private readonly Dictionary<SkillId, ISkillPreActivator> _preActivatorsDictionary = new();
    private readonly List<ISkill> _usingSkills = new();

    // Dictionary order is insertion order only while nothing is removed, and nothing ever is; these keep it explicit.
    private readonly List<ISkill> _skillOrder = new();
    private readonly List<ISkillPreActivator> _preActivatorOrder = new();

    private readonly Action<ISkill> _whichSkillActivated;
    private readonly Action<ISkill> _whichSkillDeactivated;
    private readonly Action<ISkill> _removeUsingSkill;

    public SkillsService()
    {
        _whichSkillActivated = WhichSkillActivated;
        _whichSkillDeactivated = WhichSkillDeactivated;
        _removeUsingSkill = RemoveUsingSkill;
    }

    public event Action<SkillId>? OnSkillActivated;

    public event Action<SkillId>? OnSkillDeactivated;

    /// <summary>Held for the saved list, which it joins without writing.</summary>
    public ISaveLoadService<ProgressData>? SaveLoad => _saveLoad;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _saveLoad = GetService<ISaveLoadService<ProgressData>>();
    }

    public override void Init()
    {
        _settings = _staticData?.Skills ?? new SkillsSettings();
        _skillMapper = new InstanceSkillMapper();
        RegisterSkills();
        RegisterPreActivators();
        InitializeSkills();
        Subscribe();
    }

    public void UseSkill(SkillId id)
    {
        if (!_skillsDictionary.TryGetValue(id, out var skill))
        {
            Warning($"The requested skill (id:{id}) is not in the dictionary.", true);
            return;
        }
        if (!skill.IsReady())
        {
            Debug($"Can use {id} - cooldown not completed", _settings.Debug);
            return;
        }
        if (_usingSkills.Contains(skill))
            Debug($"Reuse {id}", _settings.Debug);
        if (!PriorityAllows(skill))
            return;
        AddUsingSkill(skill);
        skill.Activate();
    }

    public ISkill? GetSkill(SkillId id) => _skillsDictionary.GetValueOrDefault(id);

    public ISkillPreActivator? GetSkillPreActivator(SkillId id) => _preActivatorsDictionary.GetValueOrDefault(id);

    public void FixedTick()
    {
        foreach (var preActivator in _preActivatorOrder)
            preActivator.FixedTick();
    }

    public override void Destroy()
    {
        foreach (var skill in _skillOrder)
        {
            skill.OnActivate -= _whichSkillActivated;
            skill.OnDeactivate -= _whichSkillDeactivated;
            skill.OnDeactivate -= _removeUsingSkill;
        }
    }

    public void UpdateProgress(ref ProgressData data)
    {
    }

    private void RegisterSkills()
    {
        foreach (var id in _settings.Skills)
        {
            if (_skillsDictionary.ContainsKey(id))
                continue;
            if (_skillMapper.GetSkill(id) is not { } skill)
            {
                Error($"The skill cannot be registered. There is no implementation for the id {id}.", true);
                continue;
            }
            _skillsDictionary.Add(id, skill);
            _skillOrder.Add(skill);
        }
    }

    private void RegisterPreActivators()
    {
        foreach (var id in _settings.Skills)
            if (!_preActivatorsDictionary.ContainsKey(id) && _skillMapper.GetSkillPreActivator(id) is { } preActivator)
            {
                _preActivatorsDictionary.Add(id, preActivator);
                _preActivatorOrder.Add(preActivator);
            }
    }

    private void InitializeSkills()
    {
        foreach (var skill in _skillOrder)
            skill.Initialize();
        foreach (var preActivator in _preActivatorOrder)
            preActivator.Initialize();
    }

    private void Subscribe()
    {
        foreach (var skill in _skillOrder)
        {
            skill.OnActivate += _whichSkillActivated;
            skill.OnDeactivate += _whichSkillDeactivated;
            skill.OnDeactivate += _removeUsingSkill;
        }
    }

    private bool PriorityAllows(ISkill requested)
    {
        foreach (var inUse in _usingSkills)
            if (inUse.Priority > requested.Priority)
            {
                Debug($"The priority of the previous skill ({inUse.Priority}) is higher than the current {requested.Priority}", _settings.Debug);
                return false;
            }
        return true;
    }

    private void AddUsingSkill(ISkill skill)
    {
        if (!_usingSkills.Contains(skill))
            _usingSkills.Add(skill);
    }

    private void WhichSkillActivated(ISkill skill) => OnSkillActivated?.Invoke(skill.SkillId);

    private void WhichSkillDeactivated(ISkill skill) => OnSkillDeactivated?.Invoke(skill.SkillId);

    private void RemoveUsingSkill(ISkill skill) => _usingSkills.Remove(skill);
}
