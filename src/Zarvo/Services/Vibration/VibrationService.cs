using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Vibration;

/// <summary>Vibrates an Android device through the phone bridge; elsewhere it only says what it would do.</summary>
/// <remarks>
/// Whether vibration is enabled is read from the preferences once, at start; nothing here changes it. On Android
/// without a bridge (or without a vibrator) nothing vibrates, but the lines are written as on any other platform.
/// </remarks>
public class VibrationService : ServiceBase, IVibrationService
{
    private const string VibrateAndroid = "vibrate";
    private const string CancelAndroid = "cancel";

    private readonly string _sourceSettings = "Zarvo/VibrationSettings";
    private readonly VibrationSettings _settings;
    private IPreferencesService? _preferences;
    private bool _isEnable;
    private IPhoneObject? _currentActivity;
    private IPhoneObject? _vibrator;

    public VibrationService()
    {
        _settings = _sourceSettings.LoadResources<VibrationSettings>() ?? new VibrationSettings();
    }

    public override void Inject() => _preferences = GetService<IPreferencesService>();

    public override void Init()
    {
        _isEnable = _preferences?.LoadBool(_settings.PrefsKey, _settings.IsEnableDefault) ?? _settings.IsEnableDefault;
        if (Application.Platform != AppPlatform.Android)
            return;
        _currentActivity = Application.PhoneBridge?.CurrentActivity;
        _vibrator = _currentActivity?.CallObject("getSystemService", "vibrator");
    }

    public virtual void Vibrate(VibrationType type)
    {
        if (!_isEnable)
            return;
        if (Application.Platform == AppPlatform.Android)
            _vibrator?.Call(VibrateAndroid, GetMilliseconds(type));
        Debug($"Start vibration '{type}' on platform '{Application.Platform}'", _settings.Debug);
    }

    public virtual void Cancel()
    {
        if (!_isEnable)
            return;
        if (Application.Platform == AppPlatform.Android)
            _vibrator?.Call(CancelAndroid);
        Debug($"Cancel vibration on platform '{Application.Platform}'", _settings.Debug);
    }

    /// <summary>The first duration listed for <paramref name="type"/>; a strength with none vibrates for 0 ms.</summary>
    /// <remarks>A negative duration from the asset is taken as 0, since the phone's vibrator refuses it with an error.</remarks>
    private long GetMilliseconds(VibrationType type)
    {
        foreach (var data in _settings.VibrationData ?? [])
            if (data?.Type == type)
                return Math.Max(0, data.Milliseconds);
        return 0;
    }
}
