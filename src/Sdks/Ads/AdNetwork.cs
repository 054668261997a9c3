namespace Sdks.Ads;

/// <summary>The ad networks that can serve an impression; only the local placeholder exists here.</summary>
public enum AdNetwork
{
    None = 0,
    Placeholder = 1,
}
