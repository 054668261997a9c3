namespace Zarvo.Services.RemoteConfig;

/// <summary>A source of remotely configured values; none has operations yet.</summary>
public interface IRemoteConfigProvider;
