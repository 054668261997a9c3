namespace Zarvo.Services.Vibration;

/// <summary>Settings of the vibration service: whether it starts enabled and each strength's duration.</summary>
public sealed class VibrationSettings : IZarvoSettings
{
    public bool Debug;
    public string PrefsKey = "VibrationSettings";
    public bool IsEnableDefault = true;

    public VibrationData[] VibrationData =
    [
        new() { Type = VibrationType.VerySoft, Milliseconds = 50 },
        new() { Type = VibrationType.Soft, Milliseconds = 100 },
        new() { Type = VibrationType.Medium, Milliseconds = 250 },
        new() { Type = VibrationType.Hard, Milliseconds = 500 },
        new() { Type = VibrationType.VeryHard, Milliseconds = 1000 },
    ];
}
