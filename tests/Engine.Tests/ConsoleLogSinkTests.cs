/*
 * Checks that a log line survives a console that refuses every write. The test swaps both
 * process-wide console streams for a failing writer, logs once per level and puts the real streams
 * back.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests;

public class ConsoleLogSinkTests
{
    /// <summary>The console of a terminal that has closed: every write fails.</summary>
    private sealed class HungUpConsole : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("Input/output error");

        public override void WriteLine(string? value) => throw new IOException("Input/output error");
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Warning)]
    [InlineData(LogLevel.Exception)]
    public void A_line_the_closed_terminal_cannot_take_is_dropped_so_the_logging_code_goes_on(LogLevel level)
    {
        var (output, error) = (Console.Out, Console.Error);
        Console.SetOut(new HungUpConsole());
        Console.SetError(new HungUpConsole());
        try
        {
            // There is no assertion: an IOException escaping from this call is what fails the
            // test.
            ConsoleLogSink.Instance.Write(level, "Destroy in a service", "   at the stack");
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }
    }
}
