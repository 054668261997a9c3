using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>The interface's float colours as the window library's bytes, faded by a group alpha.</summary>
internal static class UiColors
{
    public static Color ToColor(Vector4 c, float alpha) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W * alpha, 0f, 1f) * 255f + 0.5f));
}
