namespace Zarvo.Services.RemoteConfig;

/// <summary>The provider chosen by <see cref="RemoteConfigProvider.Firebase"/>; it fetches nothing yet.</summary>
public sealed class FirebaseRemoteConfigProvider(RemoteConfigSettings settings) : RemoteConfigProviderBase(settings, "Firebase");
