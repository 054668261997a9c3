using Engine.Platform;
using Engine.Storage;

namespace Yorp.Game.Tests;

/// <summary>An install with a file the start needs broken never comes up half made: its first playable frame never
/// comes, an exception says what is wrong, and the player's progress survives it.</summary>
public class BrokenInstallTests
{
    private const string Saved =
        "{\"Player\":{\"PlayerId\":1},\"Statistics\":{\"AllPlayTime\":0,\"InLevelPlayTime\":0},\"Quest\":{\"CurrentQuest\":3},\"PlayTimeSec\":40}";

    public static TheoryData<string, string, string?, string> Breaks => new()
    {
        // file, its new text (null deletes it), what the failure names
        { "StorySettings", "Services/StorySettings.json", null, "'Services/StorySettings' could not be read" },
        { "StorySettings", "Services/StorySettings.json", "{\"QuestIds\": [1, 2", "'Services/StorySettings' could not be read" },
        { "StorySettings", "Services/StorySettings.json", "{\"QuestIds\": []}", "lists no quest" },
        { "PlayerStaticData", "Services/PlayerStaticData/Default.json", "{\"PlayerId\": 1,", "no record of the player 'Default'" },
        { "PlayerStaticData", "Services/PlayerStaticData/Default.json", "{\"PlayerId\": 1, \"PlayerPrefab\": \"Playr\"}", "template 'Playr', which does not exist" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_file_that_the_start_needs_fails_it_with_one_line_and_the_saved_quest_stays(
        string asset, string file, string? text, string reason)
    {
        var folder = GameBoot.FolderSaved(Saved);
        void Break(string root)
        {
            var path = Path.Combine(root, file);
            if (text is null)
                File.Delete(path);
            else
                File.WriteAllText(path, text);
        }
        string? failure = null;
        using (var boot = new GameBoot(folder, [], Break))
        {
            boot.RunUntil(() => boot.World.IsPlayable || Failure(boot) is not null, TimeSpan.FromSeconds(20));
            failure = Failure(boot);
            Assert.False(boot.World.IsPlayable);
        }

        Assert.NotNull(failure);
        Assert.Contains(asset, failure);
        Assert.Contains(reason, failure);
        Assert.DoesNotContain('\n', failure);
        var stored = new PreferencesStore(folder).GetString("ProgressData", "missing");
        // A broken chain stops the project's setup, so nothing is saved at all; a broken player stops the level's,
        // and the project's last save at the end writes back the quest as it was read.
        if (asset == "StorySettings")
            Assert.Equal(Saved, stored);
        else
            Assert.Contains("\"Quest\":{\"CurrentQuest\":3}", stored);
    }

    private static string? Failure(GameBoot boot) =>
        boot.Log.Messages(LogLevel.Exception).FirstOrDefault();
}
