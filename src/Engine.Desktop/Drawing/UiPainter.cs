using System.Numerics;
using Engine.Desktop.Text;
using Engine.Scenes;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Draws every visible label of the live scenes in its laid-out rectangle.</summary>
/// <remarks>Walks the object trees top-down so each rectangle is resolved once a frame, without allocating.</remarks>
internal sealed unsafe class UiPainter(UiFonts fonts)
{
    private readonly Utf8Text _text = new();
    private Vector2 _screen;

    public void Paint(World world, int width, int height)
    {
        _screen = new Vector2(width, height);
        if (world.ActiveScene is { } active)
            PaintScene(active);
        PaintScene(world.Persistent);
    }

    private void PaintScene(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var (rect, scale) = UiLayout.Root(roots[i].Get<Canvas>(), _screen);
            PaintObject(roots[i], rect, scale);
        }
    }

    private void PaintObject(SceneObject obj, Vector4 parent, float scale)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        if (obj.Transform.Parent is not null && obj.Get<Canvas>() is { } canvas)
            (parent, scale) = UiLayout.Root(canvas, _screen);
        var rect = UiLayout.Child(obj, parent);
        if (obj.Get<Label>() is { Visible: true } label && label.Text.Length > 0)
            PaintLabel(label, UiLayout.ToPixels(rect, scale), scale);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            PaintObject(children[i].Owner, rect, scale);
    }

    private void PaintLabel(Label label, Vector4 pixels, float scale)
    {
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        var size = label.Size * scale;
        var color = ToColor(label.Color);
        fixed (byte* text = _text.Get(label.Text))
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)text, size, 0);
            // Pixel rows run downward from the top of the window; the layout's y runs upward.
            var top = _screen.Y - (pixels.Y + pixels.W);
            var position = new Vector2(
                pixels.X + (pixels.Z - measured.X) * label.Alignment.X,
                top + (pixels.W - measured.Y) * (1f - label.Alignment.Y));
            Raylib.DrawTextEx(font, (sbyte*)text, Round(position), size, 0, color);
        }
    }

    // Whole pixels keep the glyphs' edges from shimmering as text moves.
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));
}
