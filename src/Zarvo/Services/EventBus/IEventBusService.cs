namespace Zarvo.Services.EventBus;

/// <summary>Passes signals from publishers to subscribers, keyed by the name of the signal's type.</summary>
public interface IEventBusService : IZarvoService, IProjectService, IService
{
    void Subscribe<T>(Action<T> callback);

    void Unsubscribe<T>(Action<T> callback);

    void Invoke<T>(T signal);
}
