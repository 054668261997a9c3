/*
 * Runs copies of the game against one save folder: a second is turned away while the first runs,
 * and a third starts once the first is killed.
 */
using Yorp.Desktop.Tests.Support;

namespace Yorp.Desktop.Tests;

/// <summary>The save folder belongs to one running copy of the game at a time.</summary>
public class SaveFolderTests
{
    [SkippableFact]
    public void A_second_copy_on_a_held_save_folder_says_so_in_one_line_and_exits_1_and_a_killed_holder_holds_nothing()
    {
        using var display = VirtualDisplay.Start();
        using var first = GameProcess.Start(display.Name, savedQuest: 7);
        // The window shows that the first copy is up before the second tries the folder.
        display.WaitForWindow("Yorp", first);

        using (var second = GameProcess.StartBeside(first, display.Name))
        {
            Assert.Equal(1, second.WaitForExit());
            var line = Assert.Single(second.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("another copy of the game is running", line);
        }

        // KILL cannot be caught, so the first copy gets no chance to release the folder itself.
        first.Signal("KILL");
        first.WaitForExit();
        using var third = GameProcess.StartBeside(first, display.Name);
        display.WaitForWindow("Yorp", third);
        third.Signal("TERM");
        Assert.Equal(0, third.WaitForExit());
    }
}
