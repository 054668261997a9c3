namespace Zarvo.Services.RemoteConfig;

/// <summary>Remotely configured game data; for now only the choice of a provider, which fetches nothing.</summary>
public interface IRemoteConfigService : IZarvoService, IProjectService, IService;
