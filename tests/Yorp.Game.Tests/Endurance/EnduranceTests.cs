using Xunit.Abstractions;

namespace Yorp.Game.Tests.Endurance;

public class EnduranceTests(ITestOutputHelper output)
{
    /// <summary>A few minutes of the long run, one stretch from each kind of save; the bench plays the hour (--endurance).</summary>
    [Fact]
    public void Random_play_with_pauses_focus_changes_uneven_frames_and_reloads_logs_no_error_and_keeps_every_position_sound()
    {
        var reports = new List<EnduranceReport>();
        foreach (var (seed, save) in new[] { (11, StartingSave.Empty), (23, StartingSave.MidStory), (37, StartingSave.FreePlay) })
        {
            var folder = Path.Combine(Path.GetTempPath(), "yorp-endurance-" + Guid.NewGuid().ToString("N"));
            using (var run = new EnduranceRun(folder, seed, save))
                reports.Add(run.Play(gameSeconds: 120));
            Directory.Delete(folder, recursive: true);
            output.WriteLine(reports[^1].ToString());
            Assert.True(reports[^1].Problems == 0, reports[^1] + "\n" + string.Join("\n", reports[^1].FirstProblems));
        }
        // The run did what it is for: reloaded, lost focus, paused, and went after things.
        Assert.True(reports.Sum(r => r.Reloads) > 0, "no reload");
        Assert.True(reports.Sum(r => r.FocusLosses) > 0, "no focus lost");
        Assert.True(reports.Sum(r => r.EscapePresses) > 0, "no Esc");
        Assert.True(reports.Sum(r => r.Errands) > 0 && reports.Sum(r => r.Travelled) > 100, "the animal hardly moved");
    }
}
