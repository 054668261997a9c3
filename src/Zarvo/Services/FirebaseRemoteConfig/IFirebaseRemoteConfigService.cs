namespace Zarvo.Services.FirebaseRemoteConfig;

/// <summary>A game's remotely configured record; until fetching exists, the default the game gives.</summary>
public interface IFirebaseRemoteConfigService<TConfigData> : IZarvoService, IProjectService, IService
{
    TConfigData GetConfigData();
}
