using Engine.Platform;

namespace Engine.Desktop.Rendering;

/// <summary>What each quality level buys: shadow map size and reach, softness, and how far the camera sees.</summary>
internal readonly record struct RenderQuality(int ShadowSize, float ShadowDistance, int ShadowTaps, float DrawDistance)
{
    // Indexed as QualityLevels.Names: Very Low, Low, Medium, High, Very High, Ultra.
    // Under a software renderer shadows cost about in proportion to the map's texels, whatever the map
    // covers: on the city's plaza a 2048 map took some 35 ms of processor time a frame, a 1024 one some 11,
    // of 65 without shadows. So the default level keeps 1024 and shortens the reach to hold the texels near
    // 10 cm; four taps instead of one cost little.
    private static readonly RenderQuality[] Levels =
    [
        new(0, 0, 1, 150),
        new(1024, 35, 1, 220),
        new(1024, 45, 4, 300),
        new(2048, 70, 4, 420),
        new(4096, 110, 4, 600),
        new(4096, 150, 4, 1000),
    ];

    public bool Shadows => ShadowSize > 0;

    public static RenderQuality Of(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    public static RenderQuality Current => Of(QualityLevels.Current);
}
