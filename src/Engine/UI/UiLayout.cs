using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Where interface rectangles land on the screen, in pixels from the lower-left corner.</summary>
/// <remarks>
/// Rectangles are resolved in canvas units, each inside its nearest ancestor rectangle, the topmost inside
/// its canvas (the whole screen); objects without a rectangle pass their parent's through. Painting walks the
/// tree top-down with <see cref="Root"/> and <see cref="Child"/>; input asks for one rectangle with
/// <see cref="ScreenRect"/>. Nothing here allocates.
/// </remarks>
public static class UiLayout
{
    /// <summary>The whole screen in the units of <paramref name="canvas"/>, and its pixels per unit.</summary>
    public static (Vector4 Rect, float Scale) Root(Canvas? canvas, Vector2 screen)
    {
        var scale = canvas?.ScaleFor(screen) ?? 1f;
        return (new Vector4(0, 0, screen.X / scale, screen.Y / scale), scale);
    }

    /// <summary>The rectangle that <paramref name="obj"/>'s children are placed in, given its parent's.</summary>
    public static Vector4 Child(SceneObject obj, Vector4 parent) =>
        obj.Get<UiRect>() is { } rect ? rect.Resolve(parent) : parent;

    /// <summary>A canvas-unit rectangle in pixels.</summary>
    public static Vector4 ToPixels(Vector4 rect, float scale) => rect * scale;

    /// <summary>The pixel rectangle of one object: (x, y) lower left, (z, w) size.</summary>
    public static Vector4 ScreenRect(SceneObject obj, Vector2 screen)
    {
        var (rect, scale) = Locate(obj, screen);
        return ToPixels(rect, scale);
    }

    /// <summary>The object's rectangle's size in screen pixels, as a stick measures how far its knob may go.</summary>
    public static Vector2 ScreenSize(SceneObject obj, Vector2 screen)
    {
        var pixels = ScreenRect(obj, screen);
        return new Vector2(pixels.Z, pixels.W);
    }

    /// <summary>Whether a screen point lies on the object's rectangle.</summary>
    public static bool Contains(SceneObject obj, Vector2 screenPoint, Vector2 screen)
    {
        var r = ScreenRect(obj, screen);
        return screenPoint.X >= r.X && screenPoint.X < r.X + r.Z && screenPoint.Y >= r.Y && screenPoint.Y < r.Y + r.W;
    }

    /// <summary>The object's rectangle in canvas units, and the pixels per unit of its canvas.</summary>
    public static (Vector4 Rect, float Scale) Locate(SceneObject obj, Vector2 screen)
    {
        var parent = obj.Transform.Parent?.Owner;
        var (rect, scale) = parent is null || obj.Get<Canvas>() is not null
            ? Root(obj.Get<Canvas>(), screen)
            : Locate(parent, screen);
        return (Child(obj, rect), scale);
    }
}
