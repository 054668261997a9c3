/*
 * Checks which links Application.OpenUrl hands on, and what it logs when a link is refused or the
 * system handler is missing or fails. Most tests catch links through UrlOpener.Override; the
 * handler tests clear it and point PATH at a temporary folder instead. Override and PATH are
 * shared by the whole process, so Dispose puts both back after each case.
 */
using Engine.Platform;

namespace Engine.Tests;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly TempFolder _bin = new();
    /// <summary>
    /// Read before any test changes PATH, so that Dispose can restore it.
    /// </summary>
    private readonly string? _path = Environment.GetEnvironmentVariable("PATH");
    private readonly List<string> _opened = new();

    public UrlOpenerTests() => UrlOpener.Override = _opened.Add;

    public void Dispose()
    {
        UrlOpener.Override = null;
        Environment.SetEnvironmentVariable("PATH", _path);
        _bin.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData("https://example.com/game?ref=1")]
    [InlineData("http://example.com")]
    [InlineData("mailto:support@example.com")]
    public void Web_and_mail_links_are_handed_on_unchanged(string url)
    {
        Application.OpenUrl(url);

        Assert.Equal(new[] { url }, _opened);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com")]
    [InlineData("/usr/bin/env")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Any_other_link_is_refused_and_logged(string url)
    {
        Application.OpenUrl(url);

        Assert.Empty(_opened);
        Assert.StartsWith("Refusing to open", Assert.Single(_log.Errors));
    }

    [Fact]
    public void A_missing_handler_is_a_logged_error()
    {
        UrlOpener.Override = null;
        // This test puts nothing in the folder, so the search for a handler finds none.
        Environment.SetEnvironmentVariable("PATH", _bin.Path);

        Application.OpenUrl("https://example.com");

        Assert.StartsWith("No handler could open 'https://example.com'", Assert.Single(_log.Errors));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_handler_gets_the_link_as_one_argument_and_a_refusal_is_logged(int exitCode)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        // A stand-in handler that writes down what it was given, so nothing is really opened.
        var record = Path.Combine(_bin.Path, "args");
        // The script records its argument count and first argument, then renames the finished file
        // into place, so a reader that sees the record never sees it half written.
        var script = _bin.Write(UrlOpener.HandlerName,
            $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.part'\nmv '{record}.part' '{record}'\nexit {exitCode}\n");
        // Without the execute bit the script could not be started as a program.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        UrlOpener.Override = null;
        Environment.SetEnvironmentVariable("PATH", _bin.Path + ":/usr/bin:/bin");
        // The ampersand, $(...), semicolon and bar would split the link or run a command if it
        // passed through a shell.
        const string url = "https://example.com/a?b=1&c=$(touch pwned);d|e";

        Application.OpenUrl(url);

        // The handler is a separate process, so its record may appear after OpenUrl returns.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)));
        // The first line is the argument count: 1 means the link was not split.
        Assert.Equal(new[] { "1", url }, File.ReadAllLines(record));
        Assert.False(File.Exists("pwned"));
        if (exitCode == 0)
            return;
        // A failing exit code may be logged later still, since the script exits after writing its
        // record.
        Assert.True(SpinWait.SpinUntil(() => _log.Errors.Any(), TimeSpan.FromSeconds(10)));
        Assert.Equal($"The system refused to open '{url}': xdg-open exited with code 3", _log.Errors.Single());
    }
}
