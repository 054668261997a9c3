/*
 * Checks the text that the FPS counter writes to the Label on its own object. Counter builds a
 * world around such an object, and the frame length passed to Step fixes the expected rate.
 */
using Engine.Platform;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Zarvo.Utils;

namespace Zarvo.Tests.Utils;

public class FpsCounterTests
{
    private static (WorldFixture World, Label Label) Counter(FpsCounter counter)
    {
        Label label = null!;
        var world = new WorldFixture(_ =>
        {
            var obj = new SceneObject("fps");
            // Added ahead of the label, so a lookup made while the counter is being added would
            // find none.
            obj.Add(counter);
            label = obj.Add(new Label());
        });
        return (world, label);
    }

    [Fact]
    public void ShowsZeroForTheFirstSecondThenTheFramesOfTheLastWindow()
    {
        var (world, label) = Counter(new FpsCounter());
        using var _ = world;
        var shown = new List<string>();
        // 59 frames of 1/60 s stay just short of the first full second.
        for (var i = 0; i < 59; i++)
        {
            world.Step(1, 1.0 / 60);
            shown.Add(label.Text);
        }
        Assert.All(shown, text => Assert.Equal("'Fps': 0", text));
        world.Step(120, 1.0 / 60);
        // Rounding can make a window close one frame late, so 61 is accepted too.
        Assert.Contains(label.Text, new[] { "'Fps': 60", "'Fps': 61" });
    }

    [Fact]
    public void StoppedClockClosesNoWindowSoTheNextFigureCoversThePause()
    {
        var (world, label) = Counter(new FpsCounter("Frames"));
        using var _ = world;
        world.Step(90, 1.0 / 60);
        var beforePause = label.Text;
        Time.Scale = 0;
        try
        {
            // At scale 0 frames still run but game time stands still, so the open window cannot
            // close.
            world.Step(300, 1.0 / 60);
            Assert.Equal(beforePause, label.Text);
        }
        finally
        {
            // Time.Scale is static, so it is put back even when an assertion fails.
            Time.Scale = 1;
        }
        world.Step(60, 1.0 / 60);
        Assert.StartsWith("'Frames': ", label.Text);
        // The 300 paused frames count towards the window that closes afterwards, together with the
        // running ones.
        Assert.True(int.Parse(label.Text["'Frames': ".Length..]) > 300, label.Text);
    }

    [Fact]
    public void ObjectWithoutALabelIsReportedWhenCreated()
    {
        using var log = new CapturedLog();
        using var world = new WorldFixture(_ => new SceneObject("bare").Add(new FpsCounter()));
        Assert.Contains(log.Lines.Messages(LogLevel.Exception), m => m.Contains("needs a Label"));
    }
}
