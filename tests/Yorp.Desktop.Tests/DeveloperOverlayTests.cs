using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>The developers' panel in the real window: there with the option, absent without it.</summary>
public class DeveloperOverlayTests
{
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeveloperPanelShowsBesideTheQuestCardOnlyWithTheDevOption(bool developer)
    {
        using var display = VirtualDisplay.Start();
        using var game = developer ? GameProcess.Start(display.Name, "--dev") : GameProcess.Start(display.Name);
        var window = display.WaitForWindow("Yorp", game);

        var shot = WindowTests.WaitForPicture(display, game, s => s.DistinctColours() > 200 && (!developer || StarButtons(s)));
        if (!developer)
        {
            // The level is up; give the level start time to finish, as the panel would have had.
            Thread.Sleep(1000);
            shot = display.Capture();
        }

        Assert.Equal(developer, StarButtons(shot));
        WindowCloser.RequestClose(display.Name, window);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(string.Empty, game.Stderr.Trim());
    }

    /// <summary>The orange "+ star" and the red "- star" pills side by side, right of the frame counter.</summary>
    private static bool StarButtons(Screenshot shot) =>
        shot.Count(308, 18, 372, 44, p => Near(p, 255, 148, 51)) > 800 &&
        shot.Count(394, 18, 458, 44, p => Near(p, 237, 92, 56)) > 800;

    private static bool Near((byte R, byte G, byte B) p, int r, int g, int b) =>
        Math.Abs(p.R - r) < 10 && Math.Abs(p.G - g) < 10 && Math.Abs(p.B - b) < 10;
}
