/*
 * Starts the real executable with no usable display and checks its exit code and which stream it
 * writes to. Help exits 0 on stdout, a bad option exits 2 on stderr, and a missing display exits
 * 1.
 */
using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>What the executable does before it ever needs a window.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsUsageAndSucceedsWithoutADisplay(string option)
    {
        using var game = GameProcess.Start(display: null, option);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Usage", game.Stdout);
        Assert.Empty(game.Stderr);
    }

    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--dev", "extra")]
    public void UnknownOptionPrintsUsageToStderrAndExitsTwo(params string[] args)
    {
        using var game = GameProcess.Start(display: null, args);

        Assert.Equal(2, game.WaitForExit());
        // The last argument is the offending one: with "--dev extra" the message must name
        // "extra", not the valid option before it.
        Assert.Contains(args[^1], game.Stderr);
        Assert.Contains("Usage", game.Stderr);
        Assert.Empty(game.Stdout);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(":4099", null)] // set, but no server there
    [InlineData(null, "wayland-0")] // a Wayland session with no X beside it
    public void NoDisplayIsOneClearLineAndExitOne(string? display, string? wayland)
    {
        using var game = GameProcess.Start(display, wayland is null ? [] : new() { ["WAYLAND_DISPLAY"] = wayland }, "--dev");

        Assert.Equal(1, game.WaitForExit());
        // Dropping empty entries ignores the final newline, so exactly one line of text is
        // required.
        var line = Assert.Single(game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("display", line);
    }
}
