using System.Numerics;
using Engine.Desktop.Text;
using Engine.Scenes;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Engine.Desktop.Drawing;

/// <summary>Draws every visible image and label of the live scenes in its laid-out rectangle, faded by its canvas groups.</summary>
/// <remarks>
/// Walks the object trees top-down so each rectangle and each group's alpha is resolved once a frame, without
/// allocating. On one object the image goes under the label; children go over their parent. A subtree that its
/// groups fade out entirely is skipped. A slider is drawn through its images: it only sets its fill's amount.
/// </remarks>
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
            PaintObject(roots[i], rect, scale, 1f);
        }
    }

    private void PaintObject(SceneObject obj, Vector4 parent, float scale, float alpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        if (obj.Get<CanvasGroup>() is { } group)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        if (obj.Transform.Parent is not null && obj.Get<Canvas>() is { } canvas)
            (parent, scale) = UiLayout.Root(canvas, _screen);
        var rect = UiLayout.Child(obj, parent);
        if (obj.Get<Image>() is { Visible: true } image)
            PaintImage(image, rect, scale, alpha);
        if (obj.Get<Label>() is { Visible: true } label && label.Text.Length > 0)
            PaintLabel(label, UiLayout.ToPixels(rect, scale), scale, alpha);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            PaintObject(children[i].Owner, rect, scale, alpha);
    }

    private void PaintImage(Image image, Vector4 rect, float scale, float alpha)
    {
        var filled = image.FilledRect(rect);
        if (filled.Z <= 0f || filled.W <= 0f)
            return;
        var pixels = UiLayout.ToPixels(filled, scale);
        var box = new Rectangle(pixels.X, _screen.Y - (pixels.Y + pixels.W), pixels.Z, pixels.W);
        var color = ToColor(image.Color, alpha);
        var radius = image.RadiusFor(filled) * scale;
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        // The library takes the radius as a fraction of half the shorter side; no segment count lets it choose
        // enough for a smooth corner at this size.
        Raylib.DrawRectangleRounded(box, radius / (MathF.Min(pixels.Z, pixels.W) * 0.5f), 0, color);
    }

    private void PaintLabel(Label label, Vector4 pixels, float scale, float alpha)
    {
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        var size = label.Size * scale;
        var color = ToColor(label.Color, alpha);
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

    private static Color ToColor(Vector4 c, float alpha) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W * alpha, 0f, 1f) * 255f + 0.5f));
}
