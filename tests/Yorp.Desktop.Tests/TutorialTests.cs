using System.Text.Json;
using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>The first two tutorials played in the real window with real keys and mouse, steered only by what the screen shows.</summary>
public class TutorialTests
{
    /// <summary>How far the view turns for a pixel dragged over the camera area.</summary>
    private const double DegreesPerPixel = 0.2;

    /// <summary>Where drags start: right of the stick, below the compass and clear of every button the first tutorials show.</summary>
    private const int DragY = 470;

    /// <summary>The sweep for the tower's face: from the lowest look to a gentle downward one, in steps of a few degrees.</summary>
    private const double MinPitch = -14;
    private const double MaxPitch = 25;
    private const int PitchStep = 20;

    private static readonly TimeSpan QuestTimeout = TimeSpan.FromMinutes(3);

    [SkippableFact]
    public void Turning_the_camera_to_the_tower_and_walking_into_the_zone_saves_the_third_quest()
    {
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(display.Name);
        var window = display.WaitForWindow("Yorp", game);
        var hands = new Hands(display, window);

        var shot = WindowTests.WaitForPicture(display, game, s => s.DistinctColours() > 200 && Hud.CameraTutorialShown(s));
        Assert.True(Hud.CameraTutorialShown(shot), "the camera tutorial did not open on a first run");

        LookAtTheTower(display, game, hands);
        WalkIntoTheZone(display, game, hands);

        WindowCloser.RequestClose(display.Name, window);
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(string.Empty, game.Stderr.Trim());
        Assert.Equal(3, SavedQuest(game.PlayerFolder));
    }

    /// <summary>Turns toward the compass needle, then raises the view a little at a time until the tutorial's bars go.</summary>
    private static void LookAtTheTower(VirtualDisplay display, GameProcess game, Hands hands)
    {
        var deadline = DateTime.UtcNow + QuestTimeout;
        // The view starts looking down a little; the tower's face is high, so the sweep goes up first.
        var pitch = 20.0;
        var up = true;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var shot = display.Capture();
            if (!Hud.CameraTutorialShown(shot))
                return;
            if (Hud.TargetBearing(shot) is { } bearing && Math.Abs(bearing) > 5)
            {
                Turn(hands, bearing);
                continue;
            }
            if (pitch <= MinPitch)
                up = false;
            else if (pitch >= MaxPitch)
                up = true;
            var pixels = up ? -PitchStep : PitchStep;
            hands.Drag(900, DragY, 0, pixels);
            pitch = Math.Clamp(pitch + pixels * DegreesPerPixel, -15, 70);
        }
        Assert.Fail("the camera tutorial did not end: the tower never came to the middle of the screen");
    }

    /// <summary>Follows the compass to the zone; when the figure of the distance stops changing, something is in the way, so it steps aside.</summary>
    private static void WalkIntoTheZone(VirtualDisplay display, GameProcess game, Hands hands)
    {
        var first = WindowTests.WaitForPicture(display, game, s => Hud.QuestTitleInk(s) > 100 && !Hud.CameraTutorialShown(s));
        var title = Hud.QuestTitleInk(first);
        var deadline = DateTime.UtcNow + QuestTimeout;
        var lastFigure = 0L;
        var stuck = 0;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var shot = display.Capture();
            if (NewQuest(shot, title))
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                if (NewQuest(display.Capture(), title))
                    return;
            }
            if (Hud.TargetBearing(shot) is { } bearing && Math.Abs(bearing) > 8)
                Turn(hands, bearing);
            var figure = Hud.DistanceFigure(shot);
            if (figure == lastFigure)
            {
                // Blocked by a planter, a bench or a passer-by: a step to one side, then on again.
                hands.Hold(++stuck % 2 == 1 ? "d" : "a", 0.8);
            }
            lastFigure = figure;
            hands.Hold("w", 0.7);
        }
        Assert.Fail("the move tutorial did not end: the animal never reached the zone");
    }

    /// <summary>The quest panel shows another title; the caller looks twice, so that a passer-by over the panel is not mistaken for it.</summary>
    private static bool NewQuest(Screenshot shot, int title) => Math.Abs(Hud.QuestTitleInk(shot) - title) > title / 8;

    /// <summary>Drags across the camera area so that the view turns by <paramref name="degrees"/>, in as many drags as fit on the screen.</summary>
    private static void Turn(Hands hands, double degrees)
    {
        var pixels = (int)Math.Round(degrees / DegreesPerPixel);
        while (pixels != 0)
        {
            var step = Math.Clamp(pixels, -600, 600);
            hands.Drag(step > 0 ? 620 : 1220, DragY, step, 0);
            pixels -= step;
        }
    }

    private static int SavedQuest(string playerFolder)
    {
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(playerFolder, "preferences.json")));
        var progress = preferences.RootElement.GetProperty("ProgressData").GetProperty("string").GetString()!;
        using var record = JsonDocument.Parse(progress);
        return record.RootElement.GetProperty("Quest").GetProperty("CurrentQuest").GetInt32();
    }
}
