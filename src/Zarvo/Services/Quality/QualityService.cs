using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Quality;

/// <summary>Applies the saved device settings, or the defaults, at start; its setters apply a value at once and save it.</summary>
/// <remarks>
/// The service holds no values of its own: the engine and the preferences store do. A stored frame rate or quality
/// level out of range is a damaged store, not a player's choice (nothing in the game offers the setters), so it falls
/// back to the settings' default rather than being clamped, with one warning; the default is then saved over it, so
/// the warning is not repeated at every start. Without the preferences service it applies the defaults and keeps nothing.
/// </remarks>
public class QualityService : ServiceBase, IQualityService
{
    /// <summary>Below this a window would seem frozen; -1, which lets the host choose, is allowed as well.</summary>
    public const int MinFrameRate = 15;

    public const int MaxFrameRate = 1000;

    private const int HostChoosesFrameRate = -1;

    // Parses to no level of the engine's list, so an unreadable stored text is caught by the range test.
    private const QualityLevel NoLevel = (QualityLevel)(-1);

    private readonly string _sourceSettings = "Zarvo/QualitySettings";
    private readonly QualitySettings _settings;
    private IPreferencesService? _preferences;

    public QualityService()
    {
        _settings = _sourceSettings.LoadResources<QualitySettings>() ?? new QualitySettings();
    }

    private string SleepTimeoutKey => GetPrefsKey("SleepTimeout");

    private string TargetFrameRateKey => GetPrefsKey("TargetFrameRate");

    private string QualityLevelKey => GetPrefsKey("QualityLevel");

    public override void Inject() => _preferences = GetService<IPreferencesService>();

    public override void Init()
    {
        Screen.SleepTimeout = _preferences?.LoadInt(SleepTimeoutKey, _settings.SleepTimeout) ?? _settings.SleepTimeout;
        Application.RunInBackground = _settings.RunInBackground;
        Application.TargetFrameRate = LoadTargetFrameRate();
        QualityLevels.Set((int)LoadQualityLevel(), applyExpensiveChanges: true);
    }

    public virtual void SetSleepTimeout(int sleepTimeout)
    {
        Screen.SleepTimeout = sleepTimeout;
        Debug($"Sleep timeout set to '{sleepTimeout}'", _settings.Debug);
        _preferences?.SaveInt(SleepTimeoutKey, sleepTimeout);
    }

    public virtual void SetTargetFrameRate(int targetFrameRate)
    {
        var applied = IsUsableFrameRate(targetFrameRate) ? targetFrameRate : FrameRateFallback(targetFrameRate);
        Application.TargetFrameRate = applied;
        Debug($"Target frame rate set to '{applied}'", _settings.Debug);
        _preferences?.SaveInt(TargetFrameRateKey, applied);
    }

    public virtual void SetQualityLevel(QualityLevel qualityLevel, bool applyExpensiveChanges)
    {
        if (!IsInEngineList(qualityLevel))
        {
            Error($"Quality level '{qualityLevel}' by index '{(int)qualityLevel}' not found", true);
            qualityLevel = _settings.QualityLevel;
        }
        QualityLevels.Set((int)qualityLevel, applyExpensiveChanges);
        Debug($"Quality level set to '{qualityLevel}' by index '{(int)qualityLevel}'", _settings.Debug);
        _preferences?.SaveEnum(QualityLevelKey, qualityLevel);
    }

    // A negative number is as far outside the engine's list as one past its end.
    private static bool IsInEngineList(QualityLevel level) => (uint)level < (uint)QualityLevels.Count;

    private string GetPrefsKey(string suffix) => _settings.PrefsKey + "_" + suffix;

    private int LoadTargetFrameRate()
    {
        if (_preferences is null)
            return _settings.TargetFrameRate;
        var stored = _preferences.LoadInt(TargetFrameRateKey, _settings.TargetFrameRate);
        if (IsUsableFrameRate(stored))
            return stored;
        var fallback = FrameRateFallback(stored);
        _preferences.SaveInt(TargetFrameRateKey, fallback);
        return fallback;
    }

    private int FrameRateFallback(int rejected)
    {
        Warning($"Target frame rate '{rejected}' is out of range, '{_settings.TargetFrameRate}' is used instead", true);
        return _settings.TargetFrameRate;
    }

    private static bool IsUsableFrameRate(int frameRate) =>
        frameRate == HostChoosesFrameRate || frameRate is >= MinFrameRate and <= MaxFrameRate;

    /// <summary>The stored level, read as text so that a number outside the list or a name of no level is caught
    /// here rather than passed on to the engine.</summary>
    private QualityLevel LoadQualityLevel()
    {
        if (_preferences is null)
            return _settings.QualityLevel;
        var stored = _preferences.LoadString(QualityLevelKey, _settings.QualityLevel.ToString());
        var level = stored.ToEnumOrDefault(NoLevel);
        if (IsInEngineList(level))
            return level;
        Warning($"Quality level '{stored}' is out of range, '{_settings.QualityLevel}' is used instead", true);
        _preferences.SaveEnum(QualityLevelKey, _settings.QualityLevel);
        return _settings.QualityLevel;
    }
}
