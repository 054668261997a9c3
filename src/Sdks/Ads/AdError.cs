namespace Sdks.Ads;

/// <summary>Why an ad failed to load.</summary>
public sealed record AdError(string Message);
