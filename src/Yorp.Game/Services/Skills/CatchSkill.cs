using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Interactive;
using Yorp.Game.Services.PlayerSpawner;
using Zarvo.Services.CoroutineRunner;
using Zarvo.Services.Factory;

namespace Yorp.Game.Services.Skills;

/// <summary>The catch: a toggle that takes hold of the item in reach, drags it along on a damped spring under the arc, and lets go.</summary>
/// <remarks>
/// The spring is stepped with physics (<see cref="CatchSpring"/>); the hold loop, every 0.02 s of game time,
/// only watches: it ends when the item is gone and lets go of an item farther than the greatest distance. That
/// release ends the hold but not the use: the arc stays until the next press ends the use, which releases
/// nothing more. A press with nothing chosen yet holds nothing but is a use all the same.
/// </remarks>
public sealed class CatchSkill : SkillBase
{
    private const float LoopStep = 0.02f;

    private readonly IPlayerSpawnerService? _spawnerService;
    private readonly ICoroutineRunnerService? _coroutineRunner;
    private readonly IFactoryService? _factory;
    private CatchPreActivatorSkill? _preActivator;
    private Transform? _player;
    private Transform? _holdPoint;
    private float _grabDistance;
    private int _maxGrabDistance;
    private CatchSpring _spring = new(0f, 0f);
    private CatchArcVFX? _vfx;
    private SceneObject? _vfxTemplate;
    private Rigidbody? _grabbedRb;
    private Vector3 _grabOffset;
    private Transform? _grabPoint;
    private GrabItem? _grabItem;
    private bool _isGrabbing;
    private Routine? _execute;

    public CatchSkill(SkillId skillId)
        : base(skillId)
    {
        _spawnerService = GetService<IPlayerSpawnerService>();
        _coroutineRunner = GetService<ICoroutineRunnerService>();
        _factory = GetService<IFactoryService>();
    }

    /// <summary>Something is held and is still there.</summary>
    public bool IsGrabbing => _isGrabbing && _grabbedRb.IsAlive();

    public GrabItem? Held => IsGrabbing ? _grabItem : null;

    public CatchArcVFX? Arc => _vfx;

    public CatchSpring Spring => _spring;

    public float GrabDistance => _grabDistance;

    public override void Initialize()
    {
        StaticDataMapper();
        if (_spawnerService is not null)
            _ = SetDependencies(_spawnerService);
        _preActivator = SkillsService?.GetSkillPreActivator(SkillId) as CatchPreActivatorSkill;
    }

    protected override void StaticDataMapper()
    {
        base.StaticDataMapper();
        if (Data is not CatchSkillStaticData data)
            return;
        _grabDistance = data.GrabDistance;
        _spring = new CatchSpring(data.ForceAmount, data.Damping);
        _maxGrabDistance = data.MaxGrabDistance;
        _vfxTemplate = !data.VFX.IsEmpty && NamedCatalog<SceneObject>.Shared.TryGet(data.VFX.Name!, out var arc) ? arc : null;
    }

    protected override void ActivateSkill()
    {
        IsUseNow = true;
        Debug($"Activate {SkillId}", IsDebug);
        TryGrabObject();
        if (_execute is not null)
            _coroutineRunner?.StopCoroutine(_execute);
        _execute = _coroutineRunner?.StartCoroutine(ExecuteC());
        _vfx?.EnableVFX(_holdPoint, _grabPoint);
    }

    protected override void DeactivateSkill()
    {
        if (_execute is not null)
        {
            _coroutineRunner?.StopCoroutine(_execute);
            _execute = null;
        }
        ReleaseObject();
        if (_vfx.IsAlive())
            _vfx!.DisableVFX();
        Debug($"Deactivate {SkillId}", IsDebug);
    }

    private async Task SetDependencies(IPlayerSpawnerService spawner)
    {
        var player = await spawner.GetPlayerAsync();
        _player = player.Transform;
        _holdPoint = player.CatchRoot;
        player.Owner.Add(new CatchSpringStepper(StepSpring));
        SpawnVFX(player.Transform);
    }

    private void SpawnVFX(Transform parent)
    {
        if (_vfxTemplate is null || _factory is null)
            return;
        _vfx = _factory.Instantiate(_vfxTemplate, parent).Get<CatchArcVFX>();
        _vfx?.DisableVFX();
    }

    private void TryGrabObject()
    {
        _grabItem = _preActivator?.GrabItem;
        _grabPoint = _preActivator?.GrabPoint;
        if (_grabItem is null || _grabPoint is null)
            return;
        _grabOffset = _grabItem.Transform.InverseTransformPoint(_grabPoint.Position);
        _grabbedRb = _grabItem.Rigidbody;
        _isGrabbing = true;
        _grabItem.Grabbing(true);
    }

    /// <summary>Watches the hold: ends with the item, and lets go of one that has got too far from the player.</summary>
    private IEnumerator ExecuteC()
    {
        while (_isGrabbing && _grabbedRb.IsAlive())
        {
            if (_player is { Owner.IsDestroyed: false } && Vector3.Distance(_player!.Position, _grabbedRb!.Position) > _maxGrabDistance)
                ReleaseObject();
            yield return Wait.Seconds(LoopStep);
        }
    }

    /// <summary>One physics step of the spring, while something is held and both ends are still there.</summary>
    private void StepSpring()
    {
        if (_isGrabbing && _grabbedRb.IsAlive() && _holdPoint is { Owner.IsDestroyed: false })
            _spring.Pull(_grabbedRb!, _grabOffset, _holdPoint!.Position);
    }

    private void ReleaseObject()
    {
        _isGrabbing = false;
        _grabbedRb = null;
        _grabPoint = null;
        _grabItem?.Grabbing(false);
        _grabItem = null;
    }
}
