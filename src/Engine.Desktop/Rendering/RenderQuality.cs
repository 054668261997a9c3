using Engine.Platform;

namespace Engine.Desktop.Rendering;

/// <summary>What each quality level buys: shadow map size and reach, softness, and how far the camera sees.</summary>
internal readonly record struct RenderQuality(int ShadowSize, float ShadowDistance, int ShadowTaps, float DrawDistance)
{
    // Indexed as QualityLevels.Names: Very Low, Low, Medium, High, Very High, Ultra.
    private static readonly RenderQuality[] Levels =
    [
        new(0, 0, 1, 150),
        new(1024, 45, 1, 220),
        new(2048, 60, 4, 300),
        new(2048, 80, 4, 420),
        new(4096, 110, 4, 600),
        new(4096, 150, 4, 1000),
    ];

    public bool Shadows => ShadowSize > 0;

    public static RenderQuality Of(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    public static RenderQuality Current => Of(QualityLevels.Current);
}
