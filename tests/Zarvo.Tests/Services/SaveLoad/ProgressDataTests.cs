/*
 * Pins the JSON text of the progress record in both directions. Renaming or reordering a field, or
 * renumbering an enum member, changes this text and with it the fit to records already stored.
 */
using Engine.Resources;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Story;

namespace Zarvo.Tests.Services.SaveLoad;

public sealed class ProgressDataTests
{
    /// <summary>
    /// Public because the save and load tests compare what is on the disk with this same text.
    /// </summary>
    public const string DefaultJson =
        """{"Player":{"PlayerId":0},"Statistics":{"AllPlayTime":0,"InLevelPlayTime":0},"Quest":{"CurrentQuest":0},"PlayTimeSec":0}""";

    [Fact]
    public void The_default_record_is_stored_as_its_fixed_text()
    {
        Assert.Equal(DefaultJson, JsonUtility.ToJson(default(ProgressData)));
    }

    [Fact]
    public void A_played_record_is_stored_with_its_enums_as_numbers_and_reads_back_whole()
    {
        // The nested initialisers set single fields in place, so the statistics stay zero.
        var played = new ProgressData
        {
            Player = { PlayerId = PlayerId.Default },
            Quest = { CurrentQuest = QuestId.Q3_FlyTutorial },
            PlayTimeSec = 754,
        };

        var json = JsonUtility.ToJson(played);

        Assert.Equal(
            """{"Player":{"PlayerId":1},"Statistics":{"AllPlayTime":0,"InLevelPlayTime":0},"Quest":{"CurrentQuest":3},"PlayTimeSec":754}""",
            json);
        Assert.Equal(played, JsonUtility.FromJson<ProgressData>(json));
    }

    [Fact]
    public void Stored_statistics_and_a_play_time_beyond_the_int_range_pass_through_unchanged()
    {
        // The play time is 2 to the power of 32, one more than a 32-bit number can hold. Player
        // and Quest are left out, and the missing player must read as None.
        const string stored = """{"Statistics":{"AllPlayTime":7,"InLevelPlayTime":3},"PlayTimeSec":4294967296}""";

        var record = JsonUtility.FromJson<ProgressData>(stored);

        Assert.Equal(new StatisticsData { AllPlayTime = 7, InLevelPlayTime = 3 }, record.Statistics);
        Assert.Equal(1L << 32, record.PlayTimeSec);
        Assert.Equal(PlayerId.None, record.Player.PlayerId);
    }
}
