/*
 * Boots the game on a save folder whose progress names a chosen quest, and checks which quest the
 * story starts in. Both tests build the save with SavedQuest, run half a second and read
 * ActiveQuest from the story service. The second also opens the folder's store once the game is
 * disposed, to see what was written back.
 */
using Engine.Storage;
using Yorp.Game.Services.Story;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

public class StoryServiceTests
{
    private static string SavedQuest(int quest) =>
        "{\"Player\":{\"PlayerId\":0},\"Quest\":{\"CurrentQuest\":" + quest + "},\"PlayTimeSec\":0}";

    private static GameBoot BootWithSavedQuest(int quest) => new(GameBoot.FolderSaved(SavedQuest(quest)));

    [Fact]
    public void A_saved_quest_restarts_in_that_quest()
    {
        using var boot = BootWithSavedQuest(3);
        boot.Run(0.5);
        Assert.Equal(QuestId.Q3_FlyTutorial, SingleService<IStoryService>.Instance!.ActiveQuest);
        Assert.Empty(boot.Problems);
    }

    [Theory]
    [InlineData(8, null)]
    [InlineData(3, "[1, 2]")]
    public void A_saved_quest_that_the_chain_lacks_is_kept_aside_before_the_story_starts_at_the_first(int quest, string? chain)
    {
        void CutChain(string root)
        {
            var file = Path.Combine(root, "Services/StorySettings.json");
            // Quest 8 fails against the untouched chain of 1 to 7; quest 3 fails only once the
            // chain is cut to [1, 2]. The replacement needs this exact text in the settings, or
            // quest 3 stays valid.
            File.WriteAllText(file, File.ReadAllText(file).Replace("[1, 2, 3, 4, 5, 6, 7]", chain));
        }
        var folder = GameBoot.FolderSaved(SavedQuest(quest));
        using (var boot = new GameBoot(folder, [], chain is null ? null : CutChain))
        {
            boot.Run(0.5);
            Assert.Equal(QuestId.Q1_CameraTutorial, SingleService<IStoryService>.Instance!.ActiveQuest);
            Assert.Single(boot.Problems, p => p.Contains((QuestId)quest + " is not in the chain") && p.Contains("ProgressData_Damaged"));
        }

        var stored = new PreferencesStore(folder);
        Assert.Contains("\"CurrentQuest\":1}", stored.GetString("ProgressData"));
        // The damaged save is kept character for character.
        Assert.Equal(SavedQuest(quest), stored.GetString("ProgressData_Damaged"));
    }
}
