/*
 * Exercises AnchorSwitcher, which lays out a target from the preset whose aspect lies nearest that
 * of a reference rectangle. The theory reads the target straight after Make has built the scene,
 * so it covers the choice made without any call to SetPreset. The capture tests drive
 * CaptureCurrentToPreset and SetPreset themselves, and the rounding test needs no scene.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Tests.Fakes;
using Yorp.Game.UITools.AnchorSwitcher;

namespace Yorp.Game.Tests.UI;

public class AnchorSwitcherTests
{
    /// <summary>
    /// The aspect is repeated inside a vector, so the anchors found on the target tell which preset
    /// was applied.
    /// </summary>
    private static AnchorPreset At(float aspect) => new(aspect, new Vector2(aspect, 0), Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>The switcher on a reference rectangle of the given size in pixels, created in a live scene.</summary>
    private static (AnchorSwitcher Switcher, UiRect Target) Make(ServiceFixture fixture, Vector2 size, params AnchorPreset[] presets)
    {
        // Both are assigned in the callback, which has run by the time StartWorld returns.
        AnchorSwitcher switcher = null!;
        UiRect target = null!;
        fixture.StartWorld(_ =>
        {
            var reference = new SceneObject("Reference").Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMax = size });
            target = new SceneObject("Target").Add(new UiRect());
            switcher = new SceneObject("Switcher").Add(new AnchorSwitcher(reference, target, presets));
        });
        return (switcher, target);
    }

    /// <summary>
    /// 2340/1080 rounds to 2.17. 1750/1000 is 1.75, exactly 0.25 from both 1.5 and 2.0, so the
    /// earlier wins. A height of 0 gives aspect 0, to which 1.33 is nearest.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, new[] { 1.33f, 1.78f, 2.17f }, 2.17f)]
    [InlineData(1750, 1000, new[] { 1.5f, 2.0f }, 1.5f)]
    [InlineData(1780, 1000, new[] { 2.17f, 1.78f }, 1.78f)]
    [InlineData(1780, 1000, new[] { 1.78f, 1.78f, 2.0f }, 1.78f)]
    [InlineData(900, 0, new[] { 1.78f, 1.33f }, 1.33f)]
    public void The_nearest_recorded_aspect_wins_and_the_earlier_of_two_equally_near(float width, float height, float[] aspects, float chosen)
    {
        using var fixture = new ServiceFixture();
        var presets = aspects.Select(At).ToArray();
        // Marks the first preset, so that in the row with 1.78 twice the offset shows which twin
        // was applied.
        presets[0] = presets[0] with { OffsetMin = new Vector2(1, 1) };

        var (_, target) = Make(fixture, new Vector2(width, height), presets);

        var expected = presets.First(p => p.Aspect == chosen);
        Assert.Equal(expected.AnchorMin, target.AnchorMin);
        Assert.Equal(expected.OffsetMin, target.OffsetMin);
    }

    [Fact]
    public void Aspects_round_to_two_decimals_with_ties_to_even()
    {
        Assert.Equal(2.17f, AnchorSwitcher.Aspect(2340, 1080));
        // 9/8 is 1.125, a tie that goes to the even 1.12.
        Assert.Equal(1.12f, AnchorSwitcher.Aspect(9, 8));
        Assert.Equal(0f, AnchorSwitcher.Aspect(9, 0));
    }

    [Fact]
    public void Capture_records_the_current_layout_each_time_and_refuses_a_flat_reference()
    {
        using var fixture = new ServiceFixture();
        var (switcher, target) = Make(fixture, new Vector2(1280, 720));
        target.AnchorMin = new Vector2(0.1f, 0.2f);
        target.OffsetMax = new Vector2(-5, -6);

        switcher.CaptureCurrentToPreset();
        target.AnchorMin = Vector2.Zero;
        // Both records have aspect 1.78, so SetPreset must bring back the first, with anchor (0.1,
        // 0.2), not this zeroed one.
        switcher.CaptureCurrentToPreset();
        switcher.SetPreset();

        Assert.Equal(2, switcher.Presets.Count);
        Assert.All(switcher.Presets, p => Assert.Equal(1.78f, p.Aspect));
        Assert.Equal(new Vector2(0.1f, 0.2f), target.AnchorMin);
        Assert.Equal(new Vector2(-5, -6), target.OffsetMax);

        var (flat, _) = Make(fixture, new Vector2(1280, 0));
        flat.CaptureCurrentToPreset();
        Assert.Empty(flat.Presets);
    }

    [Fact]
    public void Capture_without_a_target_warns_and_records_nothing()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var switcher = new SceneObject("Switcher").Add(new AnchorSwitcher(new SceneObject("R").Add(new UiRect()), null));

        switcher.CaptureCurrentToPreset();

        Assert.Empty(switcher.Presets);
        Assert.Contains(fixture.Sink.Lines, l => l.Level == LogLevel.Warning && l.Message == "Target Rect not assigned!");
    }
}
