/*
 * Checks the arithmetic behind images, sliders and canvas groups on bare components, without a
 * world or a frame. Images turn a fill fraction and a corner radius into figures for a given
 * rectangle, and a slider writes its value into its image as such a fraction.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageAndSliderTests
{
    /// <summary>
    /// Left, bottom, width and height: y grows upwards, as the top-to-bottom case shows, where a
    /// quarter of 20 starts at 50 + 20 - 5 = 65.
    /// </summary>
    private static readonly Vector4 Bar = new(100, 50, 200, 20);

    [Theory]
    [InlineData(FillDirection.LeftToRight, 100, 50, 50, 20)]
    [InlineData(FillDirection.RightToLeft, 250, 50, 50, 20)]
    [InlineData(FillDirection.BottomToTop, 100, 50, 200, 5)]
    [InlineData(FillDirection.TopToBottom, 100, 65, 200, 5)]
    public void A_quarter_fill_covers_the_quarter_at_the_edge_it_grows_from(FillDirection direction, float x, float y, float width, float height)
    {
        var image = new Image { FillDirection = direction, FillAmount = 0.25f };

        Assert.Equal(new Vector4(x, y, width, height), image.FilledRect(Bar));
    }

    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(50f, 10f)] // a pill: half the bar's height
    [InlineData(-3f, 0f)]
    public void Corner_radius_never_exceeds_half_the_shorter_side(float radius, float expected)
    {
        // The shorter side is 20, so the radius is held between 0 and 10.
        Assert.Equal(expected, new Image { CornerRadius = radius }.RadiusFor(Bar));
    }

    [Theory]
    [InlineData(0f, 1f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 1.2f, 1f)] // overshoot is clamped
    [InlineData(0f, 1f, -1f, 0f)]
    [InlineData(10f, 20f, 15f, 0.5f)]
    public void The_slider_clamps_its_value_and_fills_its_image_by_the_fraction_of_its_range(float min, float max, float value, float fill)
    {
        var image = new Image();
        // Initializers run in the order written, so the range is in place before the value
        // arrives. For 15 in 10 to 20 the fill is (15 - 10) / 10 = 0.5.
        var slider = new Slider(image) { Min = min, Max = max, Value = value };

        Assert.Equal(fill, image.FillAmount, 5);
        Assert.Equal(Math.Clamp(value, min, max), slider.Value);
    }

    [Fact]
    public void A_new_slider_shows_an_empty_fill_rather_than_the_image_default()
    {
        var image = new Image();
        // Building the slider has to write the fill by itself, since no value is set here.
        _ = new Slider(image);

        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Canvas_group_alpha_stays_between_zero_and_one()
    {
        var group = new CanvasGroup { Alpha = -0.01f };
        Assert.Equal(0f, group.Alpha);
        group.Alpha = 1.5f;
        Assert.Equal(1f, group.Alpha);
    }
}
