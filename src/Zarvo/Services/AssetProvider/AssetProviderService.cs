using Zarvo.Extensions;

namespace Zarvo.Services.AssetProvider;

/// <summary>The asset provider service; it loads its settings and keeps the lifecycle defaults.</summary>
public class AssetProviderService : ServiceBase, IAssetProviderService
{
    private readonly string _sourceSettings = "Zarvo/AssetProviderSettings";

    public AssetProviderService()
    {
        Settings = _sourceSettings.LoadResources<AssetProviderSettings>() ?? new AssetProviderSettings();
    }

    protected AssetProviderSettings Settings { get; }
}
