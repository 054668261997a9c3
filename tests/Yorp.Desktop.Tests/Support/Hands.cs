using System.Globalization;

namespace Yorp.Desktop.Tests.Support;

/// <summary>A player's keys and mouse on the private display, sent as real X events through xdotool.</summary>
/// <remarks>
/// The game reads its input once a frame, and a loaded machine may draw only a few frames a second; so each
/// press, move and release is held for longer than a slow frame, and nothing relies on how fast frames come.
/// </remarks>
internal sealed class Hands(VirtualDisplay display, string window)
{
    /// <summary>Longer than one frame at the slowest rate the window tests allow for.</summary>
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(0.3);

    /// <summary>Holds <paramref name="key"/> (an X key name such as "w" or "Left") for <paramref name="seconds"/>.</summary>
    public void Hold(string key, double seconds)
    {
        Run("keydown", "--window", window, key);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        Run("keyup", "--window", window, key);
    }

    /// <summary>Presses the left button at (<paramref name="x"/>, <paramref name="y"/>), moves it by the offset, and lets go.</summary>
    /// <remarks>The game turns its view by the distance between the frames it sees, so one move is as good as many small ones.</remarks>
    public void Drag(int x, int y, int dx, int dy)
    {
        // The pointer comes to rest first, so that the way there is not taken for part of the drag.
        Move(x, y);
        Thread.Sleep(Frame);
        Run("mousedown", "1");
        Thread.Sleep(Frame);
        Move(x + dx, y + dy);
        Thread.Sleep(Frame);
        Run("mouseup", "1");
        Thread.Sleep(Frame);
    }

    private void Move(int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    private void Run(params string[] args)
    {
        var (code, _) = Tool.RunOn(display.Name, "xdotool", args);
        Assert.Equal(0, code);
    }
}
