using Zarvo.Infrastructure;

namespace Zarvo.Services.RemoteConfig;

/// <summary>What every provider does so far: keep the settings and say that it is up.</summary>
public abstract class RemoteConfigProviderBase : NetZarvo, IRemoteConfigProvider
{
    protected RemoteConfigProviderBase(RemoteConfigSettings settings, string name)
    {
        Settings = settings;
        Debug(name + " Remote Config Provider successfully initialized", settings.Debug);
    }

    protected RemoteConfigSettings Settings { get; }
}
