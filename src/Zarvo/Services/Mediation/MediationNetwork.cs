namespace Zarvo.Services.Mediation;

/// <summary>Which ad network the mediation service creates.</summary>
public enum MediationNetwork
{
    Fake = 0,
    CAS = 1,
}
