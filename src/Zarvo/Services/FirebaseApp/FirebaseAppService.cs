using Sdks.Backend;
using Zarvo.Extensions;

namespace Zarvo.Services.FirebaseApp;

/// <summary>Runs the backend SDK's dependency check at start-up and keeps its default app when the SDK is usable.</summary>
/// <remarks>
/// Start-up waits for the check, and the check resumes on the main thread through the engine's context. Whatever
/// the check reports, or however it fails, the outcome is one line and the setup goes on, without the app if need be.
/// </remarks>
public class FirebaseAppService : ServiceBase, IFirebaseAppService
{
    private readonly string _sourceSettings = "Zarvo/FirebaseAppSettings";
    private readonly FirebaseAppSettings _settings;
    private readonly IBackendSdk _sdk;

    /// <summary>With the local stand-in, which this build ships in place of a networked SDK.</summary>
    public FirebaseAppService() : this(new LocalBackendSdk())
    {
    }

    public FirebaseAppService(IBackendSdk sdk)
    {
        _sdk = sdk;
        _settings = _sourceSettings.LoadResources<FirebaseAppSettings>() ?? new FirebaseAppSettings();
    }

    public IBackendApp? Instance { get; private set; }

    public override async Task InitAsync()
    {
        string outcome;
        try
        {
            var status = await _sdk.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
            {
                Instance = _sdk.DefaultInstance;
                Debug("FirebaseApp successfully initialized", _settings.Debug);
                return;
            }
            outcome = status.ToString();
        }
        catch (Exception e)
        {
            outcome = e.Message;
        }
        Error($"Could not resolve all Firebase dependencies: {outcome}", true);
    }
}
