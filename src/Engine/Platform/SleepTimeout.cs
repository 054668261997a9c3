namespace Engine.Platform;

/// <summary>The special values of <see cref="Screen.SleepTimeout"/>; any positive value is seconds.</summary>
public static class SleepTimeout
{
    /// <summary>The screen stays on while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The screen dims as the system's own setting says.</summary>
    public const int SystemSetting = -2;
}
