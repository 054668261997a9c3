using System.Text.Json;
using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>The first two tutorials played in the real window with real keys and mouse, steered only by what the screen shows.</summary>
public class TutorialTests
{
    /// <summary>How far the view turns for a pixel dragged over the camera area.</summary>
    private const double DegreesPerPixel = 0.2;

    /// <summary>Where drags start: right of the stick, above the compass and clear of every button the first tutorials show.</summary>
    private const int DragY = 470;

    private static readonly TimeSpan QuestTimeout = TimeSpan.FromMinutes(5);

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

    /// <summary>Turns toward the compass arrow, the view's tilt left as it starts, until the tutorial's bars go.</summary>
    private static void LookAtTheTower(VirtualDisplay display, GameProcess game, Hands hands)
    {
        var deadline = DateTime.UtcNow + QuestTimeout;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var shot = display.Capture();
            if (!Hud.CameraTutorialShown(shot))
                return;
            if (Hud.TargetBearing(shot) is { } bearing && Math.Abs(bearing) > 5)
                Turn(hands, bearing);
            else
                Thread.Sleep(TimeSpan.FromMilliseconds(200));
        }
        Assert.Fail($"the camera tutorial did not end: facing the tower did not bring it to the middle of the screen; last picture {display.Keep("camera-tutorial")}");
    }

    /// <summary>Follows the compass to the zone; when the figure of the distance stops changing, something is in the way, so it steps aside.</summary>
    private static void WalkIntoTheZone(VirtualDisplay display, GameProcess game, Hands hands)
    {
        var first = WindowTests.WaitForPicture(display, game, s => Hud.QuestTitleInk(s) > 100 && !Hud.CameraTutorialShown(s));
        var title = Hud.QuestTitleInk(first);
        var deadline = DateTime.UtcNow + QuestTimeout;
        var lastFigure = 0L;
        var stuck = 0;
        var trail = new List<string>();
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var shot = display.Capture();
            if (NewQuest(shot, title))
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                if (NewQuest(display.Capture(), title))
                    return;
            }
            var bearing = Hud.TargetBearing(shot);
            if (bearing is { } turn && Math.Abs(turn) > 8)
            {
                // Face the target before walking on, and look again: a turn is checked, not trusted.
                Turn(hands, turn);
                trail.Add($"{turn:0}>");
                continue;
            }
            var figure = Hud.DistanceFigure(shot);
            if (figure == lastFigure)
            {
                // Blocked by a planter, a bench or a passer-by: a step to the side, longer each time it happens again.
                stuck++;
                hands.Hold(stuck % 2 == 1 ? "d" : "a", 0.6 * stuck);
            }
            else
                stuck = 0;
            trail.Add(bearing is { } b ? $"{b:0}{(stuck > 0 ? "!" : "")}" : "?");
            lastFigure = figure;
            hands.Hold("w", 0.8);
        }
        Assert.Fail($"the move tutorial did not end: the animal never reached the zone; bearings {string.Join(' ', trail)}; "
            + $"last picture {display.Keep("move-tutorial")}");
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
