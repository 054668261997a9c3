namespace Zarvo.Services.AssetProvider;

/// <summary>The asset provider, which offers nothing yet beyond being switched on.</summary>
public interface IAssetProviderService : IZarvoService, IProjectService, IService;
