/*
 * Checks the arithmetic that turns anchors, offsets and canvas scale into screen rectangles.
 * Objects are built as a parent chain, and UiLayout.ScreenRect is asked for the result at a given
 * screen size, as x, y, width and height in pixels. No frame is stepped.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests;

public class UiLayoutTests : IDisposable
{
    private readonly World _world = new();

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(960, 540, 0.5f, 0.75f)]
    [InlineData(2560, 720, 0f, 2f)] // follows the width
    [InlineData(2560, 720, 1f, 1f)] // follows the height
    [InlineData(2560, 720, 0.5f, 1.41421f)] // halfway in log space
    public void CanvasScalesBetweenWidthAndHeight(float width, float height, float match, float expected)
    {
        // Against the canvas's 1280x720 reference, 2560x720 gives ratios of 2 and 1; a match of
        // 0.5 takes their geometric mean, √2 ≈ 1.41421, not 1.5.
        var canvas = new Canvas { MatchHeight = match };

        Assert.Equal(expected, canvas.ScaleFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void ChildRectanglesLieInsideTheirParentsInCanvasUnits()
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas());
        root.Add(new UiRect().Fill());
        // A plain object in between passes its parent's rectangle through.
        var group = new SceneObject("Group", root.Transform);
        var panel = new SceneObject("Panel", group.Transform);
        // On the 1280x720 canvas this spans x from 640 + 10 to 1280 - 10 and y from 20 to 360: 620
        // by 340 units at (650, 20), doubled in pixels below.
        panel.Add(new UiRect { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(1, 0.5f), OffsetMin = new Vector2(10, 20), OffsetMax = new Vector2(-10, 0) });
        var button = new SceneObject("Button", panel.Transform);
        // Both anchors sit at the panel's lower-left corner, so the button shares the panel's
        // origin and its offset alone sets the size.
        button.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMax = new Vector2(100, 50) });

        var screen = new Vector2(2560, 1440); // twice the reference: two pixels a unit
        Assert.Equal(new Vector4(1300, 40, 1240, 680), UiLayout.ScreenRect(panel, screen));
        Assert.Equal(new Vector4(1300, 40, 200, 100), UiLayout.ScreenRect(button, screen));
    }

    [Fact]
    public void RectanglesWithoutACanvasAreInPixels()
    {
        var root = new SceneObject("Root");
        root.Add(new UiRect().Fill());

        Assert.Equal(new Vector4(0, 0, 2560, 1440), UiLayout.ScreenRect(root, new Vector2(2560, 1440)));
    }

    public void Dispose() => _world.Shutdown();
}
