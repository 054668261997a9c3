using System.Numerics;
using Engine.Desktop.Text;
using Engine.UI;
using Engine.UI.Input;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Engine.Desktop.Drawing;

/// <summary>Draws every visible image, icon and label of the live scenes in its laid-out rectangle, faded by its canvas groups.</summary>
/// <remarks>
/// Walks the object trees in draw order (<see cref="UiTree"/>), the order the pointers' hit test uses, so what is
/// seen on top is what a press reaches. On one object the image goes under the icon and the icon under the label;
/// children go over their parent, and a key's badge over the control and its children. A slider and a button are
/// drawn through their images. Nothing here allocates once each label's layout is built.
/// </remarks>
internal sealed class UiPainter(UiFonts fonts)
{
    private readonly LabelPainter _labels = new(fonts);
    private readonly BadgePainter _badges = new(fonts);
    private float _screenHeight;

    public void Paint(World world, int width, int height)
    {
        _screenHeight = height;
        var visitor = new Visitor(this);
        UiTree.Walk(world, new Vector2(width, height), ref visitor);
    }

    private void Enter(in UiNode node)
    {
        var obj = node.Object;
        if (obj.Get<Image>() is { Visible: true } image)
            PaintImage(image, node);
        if (obj.Get<Icon>() is { Visible: true } icon)
            IconPainter.Paint(icon, node.PixelRect, node.Alpha, _screenHeight);
        if (obj.Get<Label>() is { Visible: true } label && label.Text.Length > 0)
            _labels.Paint(label, node.PixelRect, node.Scale, node.Alpha, _screenHeight);
    }

    private void Leave(in UiNode node)
    {
        if (node.Object.Get<KeyBinding>() is { ShowBadge: true } binding)
            _badges.Paint(binding, node.PixelRect, node.Scale, node.Alpha, _screenHeight);
    }

    private void PaintImage(Image image, in UiNode node)
    {
        var filled = image.FilledRect(node.Rect);
        if (filled.Z <= 0f || filled.W <= 0f)
            return;
        var pixels = UiLayout.ToPixels(filled, node.Scale);
        var box = new Rectangle(pixels.X, _screenHeight - (pixels.Y + pixels.W), pixels.Z, pixels.W);
        var color = UiColors.ToColor(image.Color * image.Tint, node.Alpha);
        var radius = image.RadiusFor(filled) * node.Scale;
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        // The library takes the radius as a fraction of half the shorter side; no segment count lets it choose
        // enough for a smooth corner at this size.
        Raylib.DrawRectangleRounded(box, radius / (MathF.Min(pixels.Z, pixels.W) * 0.5f), 0, color);
    }

    private readonly struct Visitor(UiPainter painter) : IUiVisitor
    {
        public bool Enter(in UiNode node)
        {
            painter.Enter(node);
            return true;
        }

        public void Leave(in UiNode node) => painter.Leave(node);
    }
}
