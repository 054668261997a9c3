/*
 * Checks how StaticDataService turns the game's asset files into id-keyed tables and single
 * settings objects, and what happens when an asset is missing, broken or duplicated. The service
 * loads in its constructor, so a test creates a ServiceFixture, changes assets through it, and
 * only then constructs the service. Load failures and failed lookups do not throw but are
 * collected in the fixture's Errors; a duplicate id is the exception and stops the construction.
 */
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.Skills;
using Yorp.Game.Services.Sounds;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Story;
using Yorp.Game.Services.UI;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.StaticData;

public class StaticDataServiceTests
{
    [Fact]
    public void The_game_assets_load_whole_with_every_table_keyed_by_its_own_id()
    {
        using var fixture = new ServiceFixture();
        var data = new StaticDataService();

        Assert.Empty(fixture.Errors);
        IStaticDataService service = data;
        Assert.All(new object?[]
        {
            service.Zarvo, service.UI, service.PlayerSpawner, service.QuestSpawner, service.DynamicSpawner, service.Story,
            service.InputWrapper, service.InputKeyboard, service.Skills, service.PedestrianSettings, service.Wanted,
            service.Statistics, service.LegalCheats, service.DistanceReaction, service.Sound,
        }, Assert.NotNull);
        // Assert.All also passes on an empty table, but an empty table folder is logged, and
        // Errors was found empty above.
        Assert.All(data.Players, p => Assert.Equal(p.Key, p.Value.PlayerId));
        Assert.All(data.Skill, p => Assert.Equal(p.Key, p.Value.SkillId));
        Assert.All(data.Quest, p => Assert.Equal(p.Key, p.Value.QuestId));
        Assert.All(data.Sounds, p => Assert.Equal(p.Key, p.Value.SoundId));
        Assert.All(data.Windows, p => Assert.Equal(p.Key, p.Value.WindowId));

        Assert.Equal(PlayerId.Default, service.PlayerSpawner!.DefaultPlayerId);
        Assert.Equal(Services.InputWrapper.InputId.Joystick, service.InputWrapper!.InputId);
        // The cast pins the number behind the name, which a comparison with WindowId.Settings
        // would miss if the enum were renumbered.
        Assert.Equal(210, (int)service.GetStaticData(WindowId.Settings)!.WindowId);
        // IsType accepts only the exact class, so the record must have been read as its derived
        // type.
        var catchData = Assert.IsType<CatchSkillStaticData>(service.GetStaticData(SkillId.Catch));
        Assert.Equal("CatchArcVFX", catchData.VFX.Name);
        var music = Assert.IsType<BackgroundSoundStaticData>(service.GetStaticData(SoundId.Background));
        Assert.Equal(2, music.Clips.Count);
        Assert.Equal([SkillId.Catch, SkillId.DungShot, SkillId.SpitShot], service.Skills!.Skills);
    }

    [Fact]
    public void The_application_settings_stay_empty_even_when_their_asset_exists()
    {
        using var fixture = new ServiceFixture();
        // The asset is present and readable, so a null App means it is not loaded, rather than
        // that loading failed.
        fixture.WriteAsset("AppSettings", "{}");

        Assert.Null(new StaticDataService().App);
    }

    [Fact]
    public void Records_loaded_in_any_order_come_out_in_ascending_id_order()
    {
        using var fixture = new ServiceFixture();
        // Cleared first, or the game's own quests would mix into the keys. By file name the ids
        // then run 7, 2, 5, so neither that order nor its reverse passes for ascending.
        fixture.ClearFolder("Services/QuestStaticData");
        fixture.WriteAsset("Services/QuestStaticData/a", "{\"QuestId\": 7}");
        fixture.WriteAsset("Services/QuestStaticData/b", "{\"QuestId\": 2}");
        fixture.WriteAsset("Services/QuestStaticData/c", "{\"QuestId\": 5, \"Name\": \"five\"}");

        var data = new StaticDataService();

        Assert.Equal([QuestId.Q2_MoveTutorial, QuestId.Q5_CatchTutorial, QuestId.Q7], data.Quest.Keys);
        Assert.Equal("five", data.GetStaticData(QuestId.Q5_CatchTutorial)!.Name);
    }

    [Fact]
    public void A_missing_record_is_logged_by_the_ids_name_and_gives_nothing()
    {
        using var fixture = new ServiceFixture();
        fixture.DeleteAsset("Services/WindowStaticData/Settings");
        var data = new StaticDataService();

        Assert.Null(data.GetStaticData(WindowId.Settings));
        Assert.Null(data.GetStaticData(QuestId.None));

        // The whole list is compared: each failed lookup adds one line, in call order, and the
        // deleted window record adds none while loading.
        Assert.Equal(["Not found static data by 'Settings'", "Not found static data by 'None'"], fixture.Errors);
    }

    [Fact]
    public void An_empty_table_folder_and_a_missing_settings_asset_are_logged_and_leave_their_slot_empty()
    {
        using var fixture = new ServiceFixture();
        fixture.ClearFolder("Services/PlayerStaticData");
        fixture.DeleteAsset("Services/WantedSettings");

        var data = new StaticDataService();

        Assert.Null(data.Wanted);
        // A table without records is empty rather than null, so the lookup below can still run and
        // return null.
        Assert.Empty(data.Players);
        Assert.Null(data.GetStaticData(PlayerId.Default));
        Assert.Contains(fixture.Errors, e => e.Contains("Services/WantedSettings"));
        Assert.Contains(fixture.Errors, e => e.Contains("Services/PlayerStaticData"));
    }

    /// <summary>
    /// The untouched assets give 3 skills and 9 windows. Breaking Catch leaves 2 and 9, breaking
    /// Compass leaves 3 and 8, so the other table keeps its full count.
    /// </summary>
    [Theory]
    [InlineData("Services/SkillStaticData/Catch", 2, 9)]
    [InlineData("Services/WindowStaticData/Compass", 3, 8)]
    public void An_unreadable_record_costs_only_itself_with_its_error(string asset, int skills, int windows)
    {
        using var fixture = new ServiceFixture();
        // The text breaks off after a colon, so parsing fails whichever table the asset belongs
        // to.
        fixture.WriteAsset(asset, "{\"SkillId\": 1, \"WindowId\":");

        var data = new StaticDataService();

        Assert.Equal(skills, data.Skill.Count);
        Assert.Equal(windows, data.Windows.Count);
        Assert.Single(fixture.Errors, e => e.Contains(Path.GetFileName(asset) + ".json, line 1"));
        // Together with the line above, this means the only error is the one naming the broken
        // file and its line.
        Assert.Single(fixture.Errors);
    }

    [Fact]
    public void Two_records_of_one_id_stop_the_construction()
    {
        using var fixture = new ServiceFixture();
        // Id 1 is already taken by the Catch record. The new file name does not help, since the
        // clash is between the ids inside the records.
        fixture.WriteAsset("Services/SkillStaticData/SecondCatch", "{\"$type\": \"Catch\", \"SkillId\": 1}");

        var error = Assert.Throws<InvalidOperationException>(() => new StaticDataService());
        Assert.Contains("'Catch'", error.Message);
    }

    [Fact]
    public void The_static_shortcuts_ask_the_registered_service()
    {
        using var fixture = new ServiceFixture();
        // The shortcuts are called on a bare id and take no service, so one must be registered
        // before the first call.
        fixture.Register<IStaticDataService>(new StaticDataService());

        Assert.Equal(PlayerId.Default, PlayerId.Default.GetStaticData()!.PlayerId);
        Assert.IsType<SpitShotSkillStaticData>(SkillId.SpitShot.GetStaticData());
        Assert.Equal(QuestId.Q3_FlyTutorial, QuestId.Q3_FlyTutorial.GetStaticData()!.QuestId);
        Assert.NotNull(SoundId.Background.GetStaticData());
        Assert.Null(WindowId.Map.GetStaticData());
        // Only the Map lookup failed; the four before it logged nothing.
        Assert.Equal(["Not found static data by 'Map'"], fixture.Errors);
    }
}
