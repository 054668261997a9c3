namespace Sdks.Backend;

/// <summary>The part of the backend SDK that start-up needs: its dependency check and its default app.</summary>
public interface IBackendSdk
{
    /// <summary>Checks the device for what the SDK needs, repairs what it can, and reports the outcome.</summary>
    /// <remarks>It completes on a thread of the SDK's own; an awaiting caller resumes through its context.</remarks>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The app object to use once the check has reported <see cref="DependencyStatus.Available"/>.</summary>
    IBackendApp DefaultInstance { get; }
}
