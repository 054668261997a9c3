using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Clears the frame to the sky: deep blue overhead fading to a pale haze at the horizon.</summary>
internal static class SkyPainter
{
    private static readonly Color Zenith = new(74, 144, 226, 255);
    private static readonly Color Horizon = new(196, 226, 250, 255);

    public static void Paint(int width, int height)
    {
        Raylib.ClearBackground(Horizon);
        Raylib.DrawRectangleGradientV(0, 0, width, height, Zenith, Horizon);
    }
}
