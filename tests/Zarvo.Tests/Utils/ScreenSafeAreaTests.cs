/*
 * Checks that a UI rect is anchored to the screen's safe area. The Screen values are static, so
 * they are saved when the test object is created and put back in Dispose. Each test sets them
 * before it calls Fit, which creates the component in a short-lived world and returns the rect.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Zarvo.Utils;

namespace Zarvo.Tests.Utils;

public class ScreenSafeAreaTests : IDisposable
{
    private readonly (int Width, int Height, Vector4 Area) _screen = (Screen.Width, Screen.Height, Screen.SafeArea);

    public void Dispose()
    {
        Screen.Width = _screen.Width;
        Screen.Height = _screen.Height;
        Screen.SafeArea = _screen.Area;
    }

    private static UiRect Fit()
    {
        UiRect rect = null!;
        using var world = new WorldFixture(_ =>
        {
            var obj = new SceneObject("panel");
            // Four different offsets other than zero, so that a reset or a swap would show.
            rect = obj.Add(new UiRect { OffsetMin = new Vector2(3, 4), OffsetMax = new Vector2(-5, -6) });
            obj.Add(new ScreenSafeArea());
        });
        return rect;
    }

    [Fact]
    public void ScreenWithoutCutOutsGivesTheWholeParent()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeArea = new Vector4(0, 0, 1920, 1080);
        var rect = Fit();
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
    }

    [Fact]
    public void AnchorsAreTheSafeAreaAsFractionsOfTheScreenAndOffsetsStay()
    {
        Screen.Width = 2400;
        Screen.Height = 1080;
        // Position, then size: the lower anchor is 120/2400 and 54/1080, both 0.05; the upper is
        // (120+2160)/2400 and (54+972)/1080, both 0.95.
        Screen.SafeArea = new Vector4(120, 54, 2160, 972);
        var rect = Fit();
        Assert.Equal(new Vector2(0.05f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.95f, 0.95f), rect.AnchorMax);
        Assert.Equal(new Vector2(3, 4), rect.OffsetMin);
        Assert.Equal(new Vector2(-5, -6), rect.OffsetMax);
    }
}
