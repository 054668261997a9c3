namespace Zarvo.Services.RemoteConfig;

/// <summary>Settings of the remote config service: which provider it uses.</summary>
public sealed class RemoteConfigSettings : IZarvoSettings
{
    public bool Debug;
    public RemoteConfigProvider RemoteConfigProvider = RemoteConfigProvider.Local;
}
