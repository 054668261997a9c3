namespace Sdks.Ads;

/// <summary>Builds the ad-mediation SDK's manager with the SDK's own defaults.</summary>
public static class AdMediation
{
    /// <summary>What <see cref="BuildManager"/> calls; the placeholder manager unless a test or platform build puts another.</summary>
    public static Func<IAdMediationManager> Builder { get; set; } = () => new PlaceholderAdManager();

    public static IAdMediationManager BuildManager() => Builder();
}
