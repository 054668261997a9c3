using Engine.Platform;

namespace Engine.Desktop.Rendering;

/// <summary>What each quality level buys: shadow map size and reach, softness, how far the camera sees, and
/// the share of the window's width and height that the world is drawn at.</summary>
internal readonly record struct RenderQuality(int ShadowSize, float ShadowDistance, int ShadowTaps, float DrawDistance, float RenderScale, float DetailScale)
{
    // Indexed as QualityLevels.Names: Very Low, Low, Medium, High, Very High, Ultra.
    // Under a software renderer shadows cost about in proportion to the map's texels, whatever the map
    // covers: on the city's plaza a 2048 map took some 35 ms of processor time a frame, a 1024 one some 11,
    // of 65 without shadows. So the default level keeps 1024 and shortens the reach to hold the texels near
    // 10 cm; four taps instead of one cost little.
    // In the game, behind the animal on the plaza, half the lit pass's time goes on pixels, so the lower
    // levels draw the world smaller and stretch it smoothly onto the window; the interface is drawn over it
    // at the window's own size and stays sharp. At 1280x720 three quarters took the game from about 22 to
    // about 30 frames a second; flat faces and soft shadows lose little to the stretch.
    // The last figure scales how far off meshes give way to their coarse stand-ins (Mesh.Coarse).
    private static readonly RenderQuality[] Levels =
    [
        new(0, 0, 1, 150, 0.6f, 0.6f),
        new(1024, 35, 1, 220, 0.7f, 0.8f),
        new(1024, 45, 4, 300, 0.75f, 1f),
        new(2048, 70, 4, 420, 1f, 1.5f),
        new(4096, 110, 4, 600, 1f, 2f),
        new(4096, 150, 4, 1000, 1f, 3f),
    ];

    public bool Shadows => ShadowSize > 0;

    public static RenderQuality Of(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];

    public static RenderQuality Current => Of(QualityLevels.Current);
}
