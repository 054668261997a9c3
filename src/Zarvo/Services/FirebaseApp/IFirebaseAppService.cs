using Sdks.Backend;

namespace Zarvo.Services.FirebaseApp;

/// <summary>Holds the backend SDK's default app once its dependency check at start-up has found it usable.</summary>
public interface IFirebaseAppService : IZarvoService, IProjectService, IService
{
    IBackendApp? Instance { get; }
}
