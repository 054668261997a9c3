using Zarvo.Extensions;

namespace Zarvo.Services.RemoteConfig;

/// <summary>Chooses the remote config provider named by its settings when it starts.</summary>
/// <remarks>No toggle or hook belongs to it; a game that wants it registers it itself.</remarks>
public class RemoteConfigService : ServiceBase, IRemoteConfigService
{
    private readonly string _sourceSettings = "Zarvo/RemoteConfigSettings";
    private readonly RemoteConfigSettings _settings;
    private IRemoteConfigProvider? _remoteConfigProvider;

    public RemoteConfigService()
    {
        _settings = _sourceSettings.LoadResources<RemoteConfigSettings>() ?? new RemoteConfigSettings();
    }

    /// <summary>The provider in use; none before <see cref="Init"/>.</summary>
    public IRemoteConfigProvider? Provider => _remoteConfigProvider;

    /// <summary>Creates the provider; a value the enum does not name falls back to the local one.</summary>
    public override void Init() =>
        _remoteConfigProvider = _settings.RemoteConfigProvider switch
        {
            RemoteConfigProvider.Firebase => new FirebaseRemoteConfigProvider(_settings),
            RemoteConfigProvider.Custom => new CustomRemoteConfigProvider(_settings),
            _ => new LocalRemoteConfigProvider(_settings),
        };
}
