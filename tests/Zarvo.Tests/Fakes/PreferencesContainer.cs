using Zarvo.Services;
using Zarvo.Services.Preferences;

namespace Zarvo.Tests.Fakes;

/// <summary>A container holding only in-memory preferences, and the start a service would get from it.</summary>
/// <remarks>The test's <see cref="ZarvoFixture"/> empties the container when it is disposed.</remarks>
public sealed class PreferencesContainer
{
    public PreferencesContainer() =>
        new Service(new ZarvoSettings()).RegisterSingle<IPreferencesService>(Preferences, ServiceType.Project);

    public MemoryPreferences Preferences { get; } = new();

    /// <summary>Injects and initialises the service as the container's setup would, as if at a fresh start.</summary>
    public T Start<T>(T service) where T : ServiceBase
    {
        service.Inject();
        service.InitAsync().GetAwaiter().GetResult();
        return service;
    }
}
