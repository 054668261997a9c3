namespace Sdks.Backend;

/// <summary>A backend SDK that lives on this machine: its check needs no network and reports a fixed status.</summary>
/// <remarks>
/// Like a real check, it completes on a worker thread rather than inside the call, so callers meet the same
/// thread hop they would meet with a real SDK.
/// </remarks>
public sealed class LocalBackendSdk(DependencyStatus status = DependencyStatus.Available) : IBackendSdk
{
    public const string DefaultAppName = "default";

    public IBackendApp DefaultInstance { get; } = new LocalBackendApp(DefaultAppName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => status);
}
