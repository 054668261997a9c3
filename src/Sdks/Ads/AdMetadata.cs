namespace Sdks.Ads;

/// <summary>What the ad-mediation SDK tells about one paid impression.</summary>
public sealed record AdMetadata(
    AdNetwork Network,
    double Revenue,
    AdKind AdType,
    double Cpm,
    double LifetimeRevenue,
    string? UnitId,
    string? CreativeId,
    PriceAccuracy PriceAccuracy,
    int Depth);
