using System.Collections;
using Engine.Routines;
using Zarvo.Extensions;
using Zarvo.Infrastructure;
using Zarvo.Services.CoroutineRunner;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.SaveLoad;

/// <summary>Holds the one progress record, loads it at start-up and stores it as JSON in the preferences.</summary>
/// <remarks>
/// It saves every <see cref="SaveLoadSettings.AutoSaveTimer"/> seconds of game time, on an application pause and
/// when it is destroyed. Before each save every service on the saved list writes its part into the record.
/// </remarks>
public class SaveLoadService<TProgressData> : ServiceBase, ISaveLoadService<TProgressData> where TProgressData : struct
{
    /// <summary>How the log lines name the place the record is kept.</summary>
    private const string StoreName = "Prefs";

    private readonly string _sourceSettings = "Zarvo/SaveLoadSettings";
    private readonly SaveLoadSettings _settings;
    private readonly List<ISavedProgress<TProgressData>> _savedProgress;
    private IPreferencesService? _preferences;
    private ICoroutineRunnerService? _coroutineRunner;
    private Routine? _autoSaver;
    private TProgressData _progressData;
    private bool _isAutoSave;

    public SaveLoadService()
    {
        _savedProgress = new List<ISavedProgress<TProgressData>>();
        _settings = _sourceSettings.LoadResources<SaveLoadSettings>() ?? new SaveLoadSettings();
    }

    public override void Inject()
    {
        _preferences = GetService<IPreferencesService>();
        _coroutineRunner = GetService<ICoroutineRunnerService>();
    }

    public override void Init()
    {
        _progressData = LoadProgress();
        _isAutoSave = _settings.IsAutoSave;
        _autoSaver = _coroutineRunner?.StartCoroutine(AutoSaver());
    }

    public override void Pause(bool isPause)
    {
        if (isPause)
            SaveProgress(SaveType.Pause);
    }

    public override void Destroy()
    {
        SaveProgress(SaveType.Destroy);
        if (_autoSaver is not null)
            _coroutineRunner?.StopCoroutine(_autoSaver);
        _autoSaver = null;
    }

    public virtual TProgressData GetProgressData() => _progressData;

    /// <summary>Appends a service that saves progress of this record type; any other is ignored without a line.</summary>
    /// <remarks>There is no duplicate test: a service offered twice is asked twice per save.</remarks>
    public virtual void AddToSavedList(IService service)
    {
        if (service is not ISavedProgress<TProgressData> saved)
            return;
        _savedProgress.Add(saved);
        Debug($"'{ClassName.Of(service)}' added to 'Saved List'. Count list: '{_savedProgress.Count}'", _settings.Debug);
    }

    public virtual void RemoveFromSavedList(IService service)
    {
        if (service is not ISavedProgress<TProgressData> saved)
            return;
        _savedProgress.Remove(saved);
        Debug($"'{ClassName.Of(service)}' removed from 'Saved List'. Count list: '{_savedProgress.Count}'", _settings.Debug);
    }

    /// <summary>Lets each listed service write its part, in list order, then stores the record, which flushes.</summary>
    /// <remarks>A member that throws stops the save: the members after it are not asked and nothing is stored.</remarks>
    public virtual void SaveProgress(SaveType saveType)
    {
        if (!IsReady)
        {
            Error("'SaveLoadService' is not ready", true);
            return;
        }
        // Without the preferences there is nowhere to write; their lookup has already said so.
        if (_preferences is null)
            return;
        for (var i = 0; i < _savedProgress.Count; i++)
        {
            var saved = _savedProgress[i];
            saved.UpdateProgress(ref _progressData);
            Debug("Save '" + ClassName.Of(saved) + "'", _settings.Debug);
        }
        if (_settings.Debug)
            Debug($"'{saveType}' Save in {StoreName} '{_progressData.ToJson()}'", true);
        _preferences.SaveJson(_settings.PrefsKey, _progressData);
    }

    public virtual void SetAutoSave(bool isAutoSave)
    {
        _isAutoSave = isAutoSave;
        Debug($"Set auto save '{isAutoSave}'", _settings.Debug);
    }

    /// <summary>Deletes every preference key; the record in memory stays, so the next save writes it back.</summary>
    public virtual void ClearSaveProgress()
    {
        Debug("Clear Save from " + StoreName, _settings.Debug);
        _preferences?.DeleteAll();
    }

    /// <remarks>The stored text is copied rather than the record in memory, so that what the player had is kept
    /// even where this version of the record cannot hold it.</remarks>
    public virtual string? KeepAside()
    {
        var key = _settings.PrefsKey;
        if (_preferences is null || !_preferences.HasKey(key))
            return null;
        var aside = key + PreferencesService.DamagedSuffix;
        _preferences.SaveString(aside, _preferences.LoadString(key, string.Empty));
        return aside;
    }

    /// <summary>The stored record; a missing key first stores the zero record, so the key exists from then on.</summary>
    private TProgressData LoadProgress()
    {
        var progress = _preferences?.LoadJson(_settings.PrefsKey, default(TProgressData)) ?? default;
        if (_settings.Debug)
            Debug("Load from " + StoreName + " '" + progress.ToJson() + "'", true);
        return progress;
    }

    private IEnumerator AutoSaver()
    {
        while (true)
        {
            // A zero-second wait ends at once and would spin within one frame, so it waits a frame instead.
            var seconds = _settings.AutoSaveTimer;
            yield return seconds == 0 ? null : Wait.Seconds(seconds);
            if (_isAutoSave)
                SaveProgress(SaveType.Auto);
        }
    }
}
