using System.Collections.Concurrent;
using Engine.Desktop.Platform;

namespace Yorp.Desktop.Tests;

/// <summary>A quit signal is an orderly quit when the host gets through one in time, and ends the process when it cannot.</summary>
public class QuitSignalsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(100);

    [Theory]
    [InlineData(true, false, null)]
    [InlineData(false, false, 143)]
    [InlineData(true, true, 143)]
    public void A_quit_over_in_time_ends_nothing_and_one_that_is_not_or_a_second_signal_ends_the_process(
        bool over, bool second, int? exitCode)
    {
        var exits = new ConcurrentQueue<int>();
        var signals = new QuitSignals(Patience, exits.Enqueue);

        signals.Request(143);
        Assert.True(signals.Requested);
        if (second)
            signals.Request(143);
        if (over)
            signals.Dispose();
        Thread.Sleep(Patience * 4);
        signals.Dispose();

        Assert.Equal(exitCode is { } code ? [code] : [], exits.ToArray());
    }
}
