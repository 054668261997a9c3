using Yorp.Game.Services.SaveLoad;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Tests.Fakes;

/// <summary>A save-load service that keeps the record in memory and lets the listed services write into it on save.</summary>
public sealed class MemorySaveLoad : ServiceBase, ISaveLoadService<ProgressData>
{
    private readonly List<ISavedProgress<ProgressData>> _saved = new();

    public ProgressData Progress;

    public ProgressData GetProgressData() => Progress;

    public void AddToSavedList(IService service)
    {
        if (service is ISavedProgress<ProgressData> saved)
            _saved.Add(saved);
    }

    public void RemoveFromSavedList(IService service)
    {
        if (service is ISavedProgress<ProgressData> saved)
            _saved.Remove(saved);
    }

    public void SaveProgress(SaveType saveType)
    {
        foreach (var saved in _saved)
            saved.UpdateProgress(ref Progress);
    }

    public void SetAutoSave(bool isAutoSave)
    {
    }

    public void ClearSaveProgress() => Progress = default;

    /// <summary>It has no store, so there is nothing to keep aside.</summary>
    public string? KeepAside() => null;
}
