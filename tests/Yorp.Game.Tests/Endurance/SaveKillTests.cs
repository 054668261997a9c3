/*
 * Runs the kill trial on a fresh temporary folder with a fixed random seed and fails on the first
 * fault it reports, deleting the folder either way.
 */
using Xunit.Abstractions;

namespace Yorp.Game.Tests.Endurance;

public class SaveKillTests(ITestOutputHelper output)
{
    /// <summary>Twenty kills; the bench kills a hundred times (--save-kills).</summary>
    [Fact]
    public void Killed_at_random_moments_while_saving_every_frame_the_game_keeps_its_last_finished_save_and_goes_on_from_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "yorp-kills-" + Guid.NewGuid().ToString("N"));
        try
        {
            var trial = new SaveKillTrial(SaveKillTrial.SaverBeside(AppContext.BaseDirectory), folder, new Random(7));
            var report = trial.Run(kills: 20);
            output.WriteLine(report.ToString());
            Assert.True(report.Faults.Count == 0, string.Join("\n", report.Faults));
            // Guards against an empty pass: without faults, twenty kills must still have let
            // through over twenty printed saves or ticks, and play time must have advanced.
            Assert.True(report.SavesSeen > 20 && report.LastPlayTime > 0, report.ToString());
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
