/*
 * Gives the window layouts shared colours for fills, icons and labels, as red, green, blue and
 * opacity (W), each from 0 to 1.
 */
using System.Numerics;

namespace Yorp.Content.Windows;

/// <summary>The interface's few colours: dark see-through panels, white type and a warm accent, as in the sunny city.</summary>
internal static class Palette
{
    public static readonly Vector4 Shade = new(0.02f, 0.03f, 0.08f, 0.55f);
    /// <summary>
    /// Layouts copy this with their own W, such as 0.75 behind the compass, so a new opacity here
    /// does not reach them but a new tint does.
    /// </summary>
    public static readonly Vector4 Panel = new(0.09f, 0.11f, 0.20f, 0.92f);
    public static readonly Vector4 PanelEdge = new(1f, 1f, 1f, 0.10f);
    public static readonly Vector4 Well = new(1f, 1f, 1f, 0.12f);
    public static readonly Vector4 Text = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 SoftText = new(0.86f, 0.89f, 0.96f, 1f);
    public static readonly Vector4 Accent = new(1f, 0.58f, 0.20f, 1f);
    public static readonly Vector4 AccentDeep = new(0.93f, 0.36f, 0.22f, 1f);
    public static readonly Vector4 Calm = new(0.27f, 0.62f, 0.95f, 1f);
    public static readonly Vector4 Star = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Vector4 Target = new(0.45f, 0.95f, 0.55f, 1f);
}
