namespace Engine.Platform;

/// <summary>The graphics quality levels, from cheapest to finest, and the one in use; the renderer follows <see cref="Changed"/>.</summary>
public static class QualityLevels
{
    private static readonly string[] LevelNames = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

    public static IReadOnlyList<string> Names => LevelNames;

    public static int Count => LevelNames.Length;

    /// <summary>The index of the level in use.</summary>
    public static int Current { get; private set; } = 2;

    /// <summary>Raised with the new index and whether changes that cost a pause (anti-aliasing, say) may be made now.</summary>
    public static event Action<int, bool>? Changed;

    /// <summary>Switches to a level, clamped to the list, and tells the renderer when it differs.</summary>
    public static void Set(int index, bool applyExpensiveChanges = true)
    {
        var level = Math.Clamp(index, 0, Count - 1);
        if (level == Current)
            return;
        Current = level;
        Changed?.Invoke(level, applyExpensiveChanges);
    }
}
