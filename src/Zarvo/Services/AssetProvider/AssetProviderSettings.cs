namespace Zarvo.Services.AssetProvider;

/// <summary>Settings of the asset provider service.</summary>
public sealed class AssetProviderSettings : IZarvoSettings
{
    public bool Debug;
}
