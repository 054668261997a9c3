using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Services.FirebaseRemoteConfig;

/// <summary>The typed remote config service: it fetches nothing yet and hands back the game's default record.</summary>
/// <remarks>The framework registers none by default; a game that switches its toggle on registers one itself.</remarks>
public class FirebaseRemoteConfigService<TConfigData> : ServiceBase, IFirebaseRemoteConfigService<TConfigData>
{
    private readonly string _sourceSettings = "Zarvo/FirebaseRemoteConfigSettings";
    private readonly FirebaseRemoteConfigSettings _settings;
    private readonly TConfigData _configDataDefault;

    public FirebaseRemoteConfigService(TConfigData configDataDefault)
    {
        _settings = _sourceSettings.LoadResources<FirebaseRemoteConfigSettings>() ?? new FirebaseRemoteConfigSettings();
        _configDataDefault = configDataDefault;
    }

    /// <summary>The constructor's record; a copy when the record is a value type.</summary>
    public virtual TConfigData GetConfigData() => _configDataDefault;

    /// <summary>The line for an operation the running platform cannot do; kept for the fetching still to come.</summary>
    protected void DebugNotSupport() =>
        Debug($"'{Application.Platform}' is not supported in 'FirebaseRemoteConfigService'", _settings.Debug);
}
