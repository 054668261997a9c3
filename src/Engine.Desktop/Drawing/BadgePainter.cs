using System.Numerics;
using Engine.Desktop.Text;
using Engine.UI.Input;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Draws a key's name in a small dark pill at the upper-right corner of the control it presses.</summary>
internal sealed unsafe class BadgePainter(UiFonts fonts)
{
    // In canvas units: readable at 960x540, where a unit is three quarters of a pixel, yet small beside the control.
    private const float MinTextSize = 15f;
    private const float MaxTextSize = 22f;
    private const float ShareOfControl = 0.24f;
    private static readonly Vector4 Fill = new(0.12f, 0.14f, 0.2f, 0.78f);
    private static readonly Vector4 Ink = new(1f, 1f, 1f, 1f);

    private readonly Utf8Text _text = new();

    /// <param name="pixels">The control's rectangle in pixels, y up.</param>
    public void Paint(KeyBinding binding, Vector4 pixels, float scale, float alpha, float screenHeight)
    {
        var name = binding.Badge;
        if (name.Length == 0)
            return;
        var size = Math.Clamp(MathF.Min(pixels.Z, pixels.W) / scale * ShareOfControl, MinTextSize, MaxTextSize) * scale;
        fixed (byte* text = _text.Get(name))
        {
            var measured = Raylib.MeasureTextEx(fonts.Bold, (sbyte*)text, size, 0);
            var height = size * 1.25f;
            var width = MathF.Max(height, measured.X + size * 0.7f);
            // Half outside the corner, as a tag hung on the control, so it hides little of the icon.
            // A control that fills a corner of the screen keeps its tag on the screen, whole.
            var margin = height * 0.2f;
            var right = MathF.Min(pixels.X + pixels.Z + height * 0.2f, Raylib.GetScreenWidth() - margin);
            var top = MathF.Max(screenHeight - (pixels.Y + pixels.W) - height * 0.25f, margin);
            var box = new Rectangle(MathF.Round(right - width), MathF.Round(top), MathF.Round(width), MathF.Round(height));
            Raylib.DrawRectangleRounded(box, 1f, 0, UiColors.ToColor(Fill, alpha));
            var at = new Vector2(box.X + (box.Width - measured.X) * 0.5f, box.Y + (box.Height - measured.Y) * 0.5f);
            Raylib.DrawTextEx(fonts.Bold, (sbyte*)text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0, UiColors.ToColor(Ink, alpha));
        }
    }
}
