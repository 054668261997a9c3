using Xunit.Abstractions;

namespace Yorp.Game.Tests.Endurance;

public class EnduranceTests(ITestOutputHelper output)
{
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "yorp-endurance-" + Guid.NewGuid().ToString("N"));

    /// <summary>A few minutes of the long run: the bench plays the hour (--endurance).</summary>
    [Theory]
    [InlineData(11, StartingSave.Empty)]
    [InlineData(23, StartingSave.MidStory)]
    [InlineData(37, StartingSave.FreePlay)]
    public void Random_play_with_pauses_focus_changes_uneven_frames_and_reloads_logs_no_error_and_keeps_every_position_sound(
        int seed, StartingSave save)
    {
        var folder = NewFolder();
        EnduranceReport report;
        using (var run = new EnduranceRun(folder, seed, save))
            report = run.Play(gameSeconds: 120);
        output.WriteLine(report.ToString());
        Assert.True(report.Problems == 0, string.Join("\n", report.FirstProblems));
        Assert.True(report.Reloads > 0 && report.FocusLosses > 0 && report.EscapePresses > 0, report.ToString());
    }
}
