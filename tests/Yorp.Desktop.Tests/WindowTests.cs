using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>The real window on a private X server: it shows something, and every way out is an orderly exit.</summary>
public class WindowTests
{
    public enum Ending
    {
        CloseRequest,
        WindowDestroyed,
        Terminate,
        Interrupt,
        HangUp,
        ClientKilled,
        DisplayLost,
    }

    // Idle in free play nothing saves until the quit, so a saved count of at least this many seconds is the quit's.
    private static readonly TimeSpan PlayedBeforeQuit = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(Ending.CloseRequest)]
    [InlineData(Ending.WindowDestroyed)]
    [InlineData(Ending.Terminate)]
    [InlineData(Ending.Interrupt)]
    [InlineData(Ending.HangUp)]
    [InlineData(Ending.ClientKilled)]
    [InlineData(Ending.DisplayLost)]
    public void WindowShowsTheAnimalInTheCityAndEveryWayOutSavesAndQuits(Ending ending)
    {
        using var display = VirtualDisplay.Start();
        // A save in free play: the plain city, with no tutorial framing the screen.
        using var game = GameProcess.Start(display.Name, savedQuest: FreePlay);
        var window = display.WaitForWindow("Yorp", game);

        // The loading curtain comes first and fades; wait for the city behind it, clear of the curtain's shade.
        var shot = WaitForPicture(display, game, s => s.DistinctColours() > 200 && Violet(s) > 300 && Sky(s) > 1000);
        // Sky above, the city's many paints and shades below: a drawn frame has hundreds of colours.
        Assert.True(shot.DistinctColours() > 200, $"only {shot.DistinctColours()} colours on screen");
        Assert.True(Sky(shot) > 1000, "no sky at the top of the screen");
        // The camera follows the violet animal from behind, so it stands in the middle of the picture.
        Assert.True(Violet(shot) > 300, "no animal in the middle of the screen");

        Thread.Sleep(PlayedBeforeQuit);
        switch (ending)
        {
            case Ending.CloseRequest:
                WindowCloser.RequestClose(display.Name, window);
                break;
            case Ending.WindowDestroyed:
                Assert.Equal(0, Tool.RunOn(display.Name, "xdotool", "windowclose", window).Code);
                break;
            case Ending.Terminate:
                game.Signal("TERM");
                break;
            case Ending.Interrupt:
                game.Signal("INT");
                break;
            case Ending.HangUp:
                game.Signal("HUP");
                break;
            case Ending.ClientKilled:
                WindowCloser.KillClient(display.Name, window);
                break;
            case Ending.DisplayLost:
                display.Stop();
                break;
        }
        Assert.Equal(0, game.WaitForExit());
        Assert.True(game.SavedPlayTime() >= PlayedBeforeQuit.TotalSeconds, $"saved play time {game.SavedPlayTime()} s: the quit did not save");
        // A clean run sets every service up without a warning or an error on the way; only the lost display is news.
        if (ending is Ending.ClientKilled or Ending.DisplayLost)
            Assert.Contains("connection to the display was lost", Assert.Single(game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        else
            Assert.Equal(string.Empty, game.Stderr.Trim());
    }

    [SkippableFact]
    public void DisplayWithoutOpenGlIsOneClearLineAndExitOne()
    {
        using var display = VirtualDisplay.Start(withOpenGl: false);
        using var game = GameProcess.Start(display.Name);

        Assert.Equal(1, game.WaitForExit());
        var line = Assert.Single(game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("OpenGL", line);
    }

    private const int FreePlay = 7;

    /// <summary>Sky-blue pixels along the top of the screen.</summary>
    private static int Sky(Screenshot shot) => shot.Count(0, 0, 1280, 200, p => p.B > p.R + 60);

    private static int Violet(Screenshot shot) =>
        shot.Count(540, 250, 740, 470, p => p.B > p.G + 60 && p.R > p.G + 20);

    /// <summary>The first whole screenshot that <paramref name="shows"/> what is awaited, or the last one taken.</summary>
    internal static Screenshot WaitForPicture(VirtualDisplay display, GameProcess game, Func<Screenshot, bool> shows)
    {
        var deadline = DateTime.UtcNow + GameProcess.ExitTimeout;
        Screenshot shot;
        do
        {
            shot = display.Capture();
            if (shot.IsComplete && shows(shot))
                return shot;
            Thread.Sleep(100);
        } while (DateTime.UtcNow < deadline && !game.HasExited);
        Assert.True(shot.IsComplete, "the screenshot is not a whole 1280x720 RGB image");
        return shot;
    }
}
