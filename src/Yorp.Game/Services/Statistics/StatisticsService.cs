using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.StaticData;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Services.Statistics;

/// <summary>Keeps the total play time: read from the saved record at start, counted each physics step, written back before each save.</summary>
/// <remarks>Level reloads do not reset it; only the saved record's value does, at the next start.</remarks>
public sealed class StatisticsService : ServiceBase, IStatisticsService, ISavedProgress<ProgressData>, IFixedTickable
{
    private StatisticsSettings? _settings;
    private IStaticDataService? _staticData;
    private ISaveLoadService<ProgressData>? _saveLoad;
    private PlayTimeProvider? _playTime;

    public override void Inject()
    {
        _staticData = GetService<IStaticDataService>();
        _saveLoad = GetService<ISaveLoadService<ProgressData>>();
    }

    public override void Init()
    {
        _settings = _staticData?.Statistics;
        var saved = _saveLoad?.GetProgressData() ?? default;
        _playTime = new PlayTimeProvider(saved.PlayTimeSec, _settings?.Debug ?? false);
    }

    public void FixedTick() => _playTime?.FixedTick();

    public void UpdateProgress(ref ProgressData data)
    {
        if (_playTime is not null)
            data.PlayTimeSec = _playTime.PlayTimeSec;
    }
}
