using Yorp.Game.Services.Story;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

public class StoryServiceTests
{
    private static GameBoot BootWithSavedQuest(int quest) =>
        new(GameBoot.FolderSaved("{\"Player\":{\"PlayerId\":0},\"Quest\":{\"CurrentQuest\":" + quest + "},\"PlayTimeSec\":0}"));

    [Fact]
    public void A_saved_quest_restarts_in_that_quest_and_one_outside_the_chain_warns_and_starts_at_the_first()
    {
        using (var boot = BootWithSavedQuest(3))
        {
            boot.Run(0.5);
            Assert.Equal(QuestId.Q3_FlyTutorial, SingleService<IStoryService>.Instance!.ActiveQuest);
            Assert.Empty(boot.Problems);
        }
        using (var boot = BootWithSavedQuest(8))
        {
            boot.Run(0.5);
            Assert.Equal(QuestId.Q1_CameraTutorial, SingleService<IStoryService>.Instance!.ActiveQuest);
            Assert.Single(boot.Problems, p => p.Contains("Q8") && p.Contains("not in the chain"));
        }
    }
}
