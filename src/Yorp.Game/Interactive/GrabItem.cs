using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Scenes;
using Yorp.Game.AssistantVFX;
using Yorp.Game.Services.TriggerProvider;
using Yorp.Game.Services.Wanted;
using Zarvo.Infrastructure;
using Zarvo.Services.Factory;

namespace Yorp.Game.Interactive;

/// <summary>A loose object the catch can take hold of: its grab points and their marker, the grab events, and its end when a fall breaks it.</summary>
/// <remarks>
/// Its collider is registered with the trigger provider, so the player's contact detector knows it for a grab
/// item. A broken item bangs, burns, fines the player, and after a wait dissolves away; it can still be grabbed
/// until it is gone. Without a dissolve the wreck stays where it fell.
/// </remarks>
public sealed class GrabItem : MonoZarvo
{
    private ITriggerProviderService? _triggerProvider;
    private IFactoryService? _factory;
    private IWantedService? _wantedService;
    private readonly IReadOnlyList<GrabPoint> _points;
    private readonly GrabLife? _grabLIfe;
    private readonly SceneObject? _capturePointsVFXPrefab;
    private IAssistantVFX? _capturePointsVFX;
    private readonly VFXContext _vfxContext = new();
    private readonly SceneObject? _explosionEffect;
    private readonly IReadOnlyList<VisualEffect> _vfxFire;
    private readonly DisintegrationVisualizer? _disintegration;
    private readonly float _timeToDisintegration;
    private readonly FineObjID _wantedPoints;
    private Collider? _collider;

    public GrabItem(
        IReadOnlyList<GrabPoint> points,
        FineObjID wantedPoints,
        GrabLife? grabLife = null,
        SceneObject? capturePointsVFXPrefab = null,
        SceneObject? explosionEffect = null,
        IReadOnlyList<VisualEffect>? vfxFire = null,
        DisintegrationVisualizer? disintegration = null,
        float timeToDisintegration = 5f)
    {
        _points = points;
        _wantedPoints = wantedPoints;
        _grabLIfe = grabLife;
        _capturePointsVFXPrefab = capturePointsVFXPrefab;
        _explosionEffect = explosionEffect;
        _vfxFire = vfxFire ?? [];
        _disintegration = disintegration;
        _timeToDisintegration = timeToDisintegration;
    }

    public event Action? OnGrabStart;

    public event Action? OnGrabEnd;

    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The world height the item started at.</summary>
    public float InitialHeight { get; private set; }

    /// <summary>The marker made from the template, once started; null without a template.</summary>
    public IAssistantVFX? CapturePointsVFX => _capturePointsVFX;

    public IReadOnlyList<GrabPoint> Points => _points;

    protected override void OnStart()
    {
        _triggerProvider = GetService<ITriggerProviderService>();
        _factory = GetService<IFactoryService>();
        _wantedService = GetService<IWantedService>();
        Rigidbody = Get<Rigidbody>();
        _collider = Get<Collider>();
        if (_collider is not null)
            _triggerProvider?.Register(_collider, this);
        InitialHeight = Transform.Position.Y;
        if (_capturePointsVFXPrefab is not null && _factory is not null)
        {
            var marker = _factory.Instantiate(_capturePointsVFXPrefab, Transform);
            _capturePointsVFX = marker.Get<IAssistantVFX>();
            _capturePointsVFX?.Init();
        }
    }

    protected override void OnEnable()
    {
        if (_grabLIfe is not null)
            _grabLIfe.OnHealthOvered += DoDestroy;
    }

    protected override void OnDisable()
    {
        if (_grabLIfe is not null)
            _grabLIfe.OnHealthOvered -= DoDestroy;
    }

    /// <summary>Between a grab and its release.</summary>
    public bool IsHeld { get; private set; }

    public void Grabbing(bool value)
    {
        IsHeld = value;
        if (value)
            OnGrabStart?.Invoke();
        else
            OnGrabEnd?.Invoke();
    }

    /// <summary>The point to hold by, the nearest to <paramref name="target"/>; the first of equally near ones wins.</summary>
    /// <remarks>With two points or more the marker moves onto the choice; a single point needs no marker.</remarks>
    public Transform? GetNearestGrabPoint(Vector3 target)
    {
        if (_points.Count == 0)
            return null;
        if (_points.Count == 1)
            return _points[0].Transform;
        var best = _points[0];
        var bestDistance = Vector3.Distance(best.Transform.Position, target);
        foreach (var point in _points)
        {
            var distance = Vector3.Distance(point.Transform.Position, target);
            if (distance < bestDistance)
            {
                best = point;
                bestDistance = distance;
            }
        }
        ShowCapturePointVFX(true, best.Transform);
        return best.Transform;
    }

    public void ShowCapturePointVFX(bool enable, Transform? point)
    {
        if (_capturePointsVFX is null)
            return;
        if (!enable)
        {
            _capturePointsVFX.Disable();
            return;
        }
        _vfxContext.TargetTransform = point;
        _capturePointsVFX.Enable(_vfxContext);
    }

    public void DisableVFX() => ShowCapturePointVFX(false, null);

    /// <summary>The item's end, in a fixed order: the bang, the fires, the fine, then the dissolve that removes it.</summary>
    private void DoDestroy()
    {
        _explosionEffect?.SetActive(true);
        foreach (var fire in _vfxFire)
            fire.Owner.SetActive(true);
        _wantedService?.IncreaseWanted(_wantedPoints);
        _disintegration?.SetDissolve(0.7f, 2f, _timeToDisintegration, DestroyObj);
    }

    private void DestroyObj() => Owner.World?.Destroy(Owner);
}
