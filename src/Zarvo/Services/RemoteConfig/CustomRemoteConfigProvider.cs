namespace Zarvo.Services.RemoteConfig;

/// <summary>The provider chosen by <see cref="RemoteConfigProvider.Custom"/>; it fetches nothing yet.</summary>
public sealed class CustomRemoteConfigProvider(RemoteConfigSettings settings) : RemoteConfigProviderBase(settings, "Custom");
