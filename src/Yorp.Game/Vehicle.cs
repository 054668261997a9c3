using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Interactive;
using Yorp.Game.Services.Cleanup;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.Wanted;
using Zarvo.Infrastructure;

namespace Yorp.Game;

/// <summary>A standing car the player can wreck: at zero health it blows up, burns, fines the player and waits as a wreck for the cleanup service.</summary>
/// <remarks>
/// The order in <see cref="DoDestroy"/> is fixed: a quest that waits for this car hears of it before the wanted
/// level moves. The wreck stays in the street until the cleanup service finds it out of the player's sight.
/// </remarks>
public sealed class Vehicle : MonoZarvo, IDestroyed, ICleanup
{
    private readonly VehicleLife _vehicleLife;
    private readonly SceneObject? _explosionEffect;
    private readonly IReadOnlyList<VisualEffect> _vfxFire;
    private IWantedService? _wantedService;
    private ICleanupService? _cleanup;
    private IDSProps? _dsProps;
    private bool _destroyed;

    /// <param name="vehicleLife">The car's health.</param>
    /// <param name="explosionEffect">An inactive object whose activation sets the blast off.</param>
    /// <param name="vfxFire">Fire effects, on inactive objects until the car is wrecked.</param>
    public Vehicle(VehicleLife vehicleLife, SceneObject? explosionEffect, IReadOnlyList<VisualEffect> vfxFire)
    {
        _vehicleLife = vehicleLife;
        _explosionEffect = explosionEffect;
        _vfxFire = vfxFire;
    }

    public event Action? OnDestroyed;

    public Transform CleanupTransform => Transform;

    public MeshRenderer? CleanupRenderer { get; private set; }

    /// <summary>True once the car has been wrecked.</summary>
    public bool IsWrecked => _destroyed;

    protected override void OnCreate()
    {
        _wantedService = GetService<IWantedService>();
        _cleanup = GetService<ICleanupService>();
        CleanupRenderer = Get<MeshRenderer>();
        _dsProps = Get<IDSProps>();
    }

    protected override void OnEnable() => _vehicleLife.OnHealthOvered += DoDestroy;

    protected override void OnDisable() => _vehicleLife.OnHealthOvered -= DoDestroy;

    public void DoDestroy()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        _explosionEffect?.SetActive(true);
        foreach (var fire in _vfxFire)
            fire.Owner.SetActive(true);
        OnDestroyed?.Invoke();
        _wantedService?.IncreaseWanted(FineObjID.Car);
        _cleanup?.Activation(this, DestroyGameObj);
    }

    /// <summary>The cleanup service's callback: tells the spawn point, if any, and removes the wreck.</summary>
    public void DestroyGameObj()
    {
        _dsProps?.Deactivate();
        Owner.World?.Destroy(Owner);
    }
}
