using Engine.Platform;

namespace Zarvo.Services.Quality;

/// <summary>Settings of the quality service: the defaults it applies and the prefix of its preference keys.</summary>
public sealed class QualitySettings : IZarvoSettings
{
    public bool Debug;

    public string PrefsKey = "QualitySettings";

    /// <summary>-1 keeps the screen on, -2 follows the system setting, a positive value is seconds.</summary>
    public int SleepTimeout = Engine.Platform.SleepTimeout.NeverSleep;

    /// <summary>Never saved: a change here takes effect at the next start whatever was stored.</summary>
    public bool RunInBackground = true;

    public int TargetFrameRate = 120;

    public QualityLevel QualityLevel = QualityLevel.Medium;

    // The web build's variants; the service does not read them.
    public bool RunInBackgroundWebGL;

    public int TargetFrameRateWebGL = 60;

    public QualityLevel QualityLevelWebGL = QualityLevel.VeryLow;
}
