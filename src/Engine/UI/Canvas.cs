using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>The root of an interface: lays its <see cref="UiRect"/>s out in units of a reference resolution.</summary>
/// <remarks>
/// One canvas unit is one pixel at the reference resolution. On other screens the units scale between what
/// fitting the width and fitting the height would give, weighted by <see cref="MatchHeight"/>; the blend is
/// taken in log space so that a screen twice as wide and half as high comes out at scale 1.
/// A rectangle with no canvas above it is laid out in pixels.
/// </remarks>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 follows the screen's width, 1 its height.</summary>
    public float MatchHeight { get; set; } = 0.5f;

    /// <summary>Pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return 1f;
        var byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
    }
}
