namespace Zarvo.Services.SaveLoad;

/// <summary>The save-load service as the container sees it: the list of services whose progress it saves.</summary>
public interface ISaveLoadService : IZarvoService, IProjectService, IService
{
    /// <summary>Offers a service; the save-load service keeps those that save progress.</summary>
    void AddToSavedList(IService service);

    void RemoveFromSavedList(IService service);
}
