namespace Zarvo.Services.RemoteConfig;

/// <summary>The provider chosen by <see cref="RemoteConfigProvider.Local"/> and by any unknown value; it fetches nothing yet.</summary>
public sealed class LocalRemoteConfigProvider(RemoteConfigSettings settings) : RemoteConfigProviderBase(settings, "Local");
