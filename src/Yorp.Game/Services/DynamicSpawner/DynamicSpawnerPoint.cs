using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Services.Cleanup;
using Zarvo.Infrastructure;

namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>A kerbside place that receives a car of its kind, but only after the cleanup service has found it out of the player's sight.</summary>
/// <remarks>
/// Cycle: enrolled with the cleanup service, freed by it, filled by the spawner, occupied until its car's wreck is
/// removed, enrolled again. An occupied point ignores a new enrolment, so its car and the spawner's count stay as they are.
/// </remarks>
public sealed class DynamicSpawnerPoint(DSPropsID propsID) : MonoZarvo, ICleanup
{
    private ICleanupService? _cleanupService;
    private bool _enrolled;

    public DSPropsID PropsID { get; } = propsID;

    /// <summary>True when the point may receive a car.</summary>
    public bool OnFree { get; private set; }

    /// <summary>True while a car placed here stands.</summary>
    public bool IsOccupied { get; private set; }

    public Transform CleanupTransform => Transform;

    public MeshRenderer? CleanupRenderer { get; private set; }

    /// <summary>Raised with true each time the point is handed to the cleanup service: its car, if it had one, is gone.</summary>
    public event Action<bool>? OnPointClean;

    protected override void OnStart() => TakeServices();

    public void Init() => DoCleanup();

    /// <summary>Hands the point to the cleanup service, which frees it once the player cannot watch a car appear.</summary>
    public void DoCleanup()
    {
        // Occupied or already waiting: enrolling again would lower the count for a car that still stands.
        if (IsOccupied || _enrolled || OnFree)
            return;
        TakeServices();
        if (_cleanupService is null)
            return;
        _enrolled = true;
        _cleanupService.Activation(this, DeFree);
        OnPointClean?.Invoke(true);
    }

    /// <summary>Takes a car that the spawner placed here.</summary>
    public void DoSpawn(IDSProps props)
    {
        if (!OnFree)
            return;
        OnFree = false;
        IsOccupied = true;
        props.OnDeactivate += Vacate;
    }

    /// <summary>The cleanup callback: the point is out of sight and may receive a car.</summary>
    public void DeFree()
    {
        _enrolled = false;
        OnFree = true;
    }

    private void Vacate()
    {
        IsOccupied = false;
        DoCleanup();
    }

    private void TakeServices()
    {
        _cleanupService ??= GetService<ICleanupService>();
        CleanupRenderer ??= Get<MeshRenderer>();
    }
}
