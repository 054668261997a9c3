namespace Sdks.Backend;

/// <summary>What the backend SDK's dependency check found: usable, or why not.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOutdated,
    UnavailableOther,
}
