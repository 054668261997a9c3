namespace Zarvo.Services.SaveLoad;

/// <summary>The save-load service as the container sees it: the saved list, and saving on demand.</summary>
public interface ISaveLoadService : IZarvoService, IProjectService, IService
{
    /// <summary>Offers a service; the save-load service keeps those that save progress.</summary>
    void AddToSavedList(IService service);

    void RemoveFromSavedList(IService service);

    /// <summary>Lets every listed service write its part into the record, then stores the record.</summary>
    void SaveProgress(SaveType saveType);

    /// <summary>Switches the periodic saves on or off; the timer itself keeps running.</summary>
    void SetAutoSave(bool isAutoSave);

    /// <summary>Deletes every key of the preferences store, not only the record's.</summary>
    void ClearSaveProgress();
}

/// <summary>The save-load service of one record type, from which services read their saved state.</summary>
public interface ISaveLoadService<TProgressData> : ISaveLoadService where TProgressData : struct
{
    /// <summary>A copy of the record as loaded at start-up or as left by the last save.</summary>
    TProgressData GetProgressData();

    /// <summary>Copies the record as it stands in the store to its key plus the damaged suffix, for a member whose
    /// saved part cannot be restored and would be lost at the next save.</summary>
    /// <returns>The key it was copied to; null when nothing is stored.</returns>
    string? KeepAside();
}
