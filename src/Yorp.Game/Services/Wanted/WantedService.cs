using System.Numerics;
using Engine.Timing;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;

namespace Yorp.Game.Services.Wanted;

/// <summary>Keeps the wanted value between 0 and the maximum, maps it to a pursuit stage and to stars, and tells nearby pedestrians the stage.</summary>
/// <remarks>
/// The stage has hysteresis: it turns <see cref="PursuitStages.Max"/> only at the maximum and back to
/// <see cref="PursuitStages.None"/> only at half of it or below, so a chase does not flicker while the level cools.
/// Cooling takes a fixed amount per physics step, whatever the step's length, so the cool-down is a count of steps.
/// </remarks>
public sealed class WantedService : ServiceBase, IWantedService, IFixedTickable
{
    public const int StarCount = 5;
    private const float CoolingPerStep = 0.08f;
    private const float TickDelay = 3f;

    private readonly IPedestrianRoster? _pedestrians;
    private IStaticDataService? _staticData;
    private IPlayerSpawnerService? _playerSpawner;
    private Player? _player;
    private WantedSettings _settings = new();
    private float _wantedUnit;
    private PursuitStages _pursuitStages;
    private float _activationTime;
    private float _initTime;

    /// <param name="pedestrians">The crowd to tell of the stage; without one, no pedestrian is told anything.</param>
    public WantedService(IPedestrianRoster? pedestrians = null) => _pedestrians = pedestrians;

    public event Action<int, PursuitStages>? OnPursuit;

    public event Action<float>? OnWantedChanged;

    public float MaxUnit { get; private set; }

    /// <summary>The current wanted value.</summary>
    public float WantedUnit => _wantedUnit;

    public PursuitStages Stage => _pursuitStages;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _playerSpawner = GetService<IPlayerSpawnerService>();
    }

    public override void Init()
    {
        _initTime = Now;
        _settings = _staticData?.Wanted ?? new WantedSettings();
        MaxUnit = _settings.MaxUnit;
        if (_playerSpawner is not null)
            _ = WaitForPlayer(_playerSpawner);
    }

    public void IncreaseWanted(FineObjID id)
    {
        var fine = GetFineValue(id);
        if (fine < 0)
            return;
        _wantedUnit += fine;
        if (_wantedUnit >= _settings.MaxUnit)
            _wantedUnit = _settings.MaxUnit;
        PursuitStagesMapper();
        OnWantedChanged?.Invoke(_wantedUnit);
        _activationTime = Now;
    }

    public void DecreaseWanted(FineObjID id)
    {
        var fine = GetFineValue(id);
        if (fine < 0)
            return;
        _wantedUnit = Math.Max(_wantedUnit - fine, 0f);
        PursuitStagesMapper();
        OnWantedChanged?.Invoke(_wantedUnit);
    }

    public int GetWantedStar()
    {
        // A maximum below five would make the step 0; and a maximum that five does not divide would let the
        // value reach more steps than there are stars (9 gives a step of 1 and nine "stars"). Both stay within 0 to 5.
        var step = Math.Max(_settings.MaxUnit / StarCount, 1);
        return Math.Clamp((int)MathF.Floor(_wantedUnit / step), 0, StarCount);
    }

    public void FixedTick()
    {
        var now = Now;
        if (now < _initTime + TickDelay)
            return;
        Cooling(now);
        NotifyPedestrians();
    }

    private void Cooling(float now)
    {
        if (_wantedUnit <= 0f || now < _activationTime + _settings.TimeToCooling)
            return;
        _wantedUnit = Math.Max(_wantedUnit - CoolingPerStep, 0f);
        PursuitStagesMapper();
        OnWantedChanged?.Invoke(_wantedUnit);
    }

    private void NotifyPedestrians()
    {
        if (_pedestrians is null || _player is null)
            return;
        var playerPosition = _player.Transform.Position;
        for (var slot = 0; slot < _pedestrians.Count; slot++)
        {
            var index = _pedestrians.IndexAt(slot);
            if (Vector3.Distance(_pedestrians.PositionAt(slot), playerPosition) < _settings.PursuitDistance)
                OnPursuit?.Invoke(index, _pursuitStages);
        }
    }

    private void PursuitStagesMapper()
    {
        var max = _settings.MaxUnit;
        if (_wantedUnit >= max)
            _pursuitStages = PursuitStages.Max;
        if (_wantedUnit <= max / 2)
            _pursuitStages = PursuitStages.None;
    }

    private int GetFineValue(FineObjID id)
    {
        foreach (var linker in _settings.FineLinkers)
            if (linker.Id == id)
                return linker.Value;
        return 0;
    }

    private static float Now => (float)Time.Elapsed;

    private async Task WaitForPlayer(IPlayerSpawnerService spawner) => _player = await spawner.GetPlayerAsync();
}
