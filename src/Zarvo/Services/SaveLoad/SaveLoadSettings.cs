namespace Zarvo.Services.SaveLoad;

/// <summary>Settings of the save-load service: the record's key and the auto-save period.</summary>
public sealed class SaveLoadSettings : IZarvoSettings
{
    public bool Debug;
    public string PrefsKey = "ProgressData";
    public bool IsAutoSave = true;

    /// <summary>Seconds of scaled game time between auto saves; read anew before every wait.</summary>
    public uint AutoSaveTimer = 30;
}
