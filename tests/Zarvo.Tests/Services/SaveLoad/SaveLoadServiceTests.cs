/*
 * Runs the save and load service in a booted world against a real preferences store on disk. A
 * ProgressWriter takes part in each save and supplies the values; the tests step the world by
 * fixed frames, pause it or shut it down, then compare the stored text with Json or the default
 * record. Stored and Boot each open their own PreferencesStore over the same folder, so a value
 * seen there has truly been written out. The constructor writes the settings first, and a test
 * that needs others must overwrite them before Boot.
 */
using Engine;
using Engine.Platform;
using Engine.Storage;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.Story;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;

namespace Zarvo.Tests.Services.SaveLoad;

public sealed class SaveLoadServiceTests : IDisposable
{
    // Exact in binary, so the frame clock lands on whole seconds.
    private const double Frame = 0.25;
    private const string Key = "ProgressData";

    private readonly ZarvoFixture _fx = new();
    private readonly string _folder;

    public SaveLoadServiceTests()
    {
        _folder = Path.Combine(_fx.Root, "player");
        // These names are the services the world starts with; saving by timer, storing and the
        // record itself rely on them.
        _fx.WriteRootSettings(debug: false, "CoroutineRunner", "Preferences", "SaveLoad");
        WriteSettings(autoSaveTimer: 30);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The timer is in seconds of game time, so 30 means 120 frames of 0.25. The flag is spelt out
    /// because C# prints a bool as "True", which is not valid JSON.
    /// </summary>
    private void WriteSettings(uint autoSaveTimer, bool isAutoSave = true) =>
        _fx.WriteAsset("Zarvo/SaveLoadSettings",
            $$"""{ "Debug": true, "PrefsKey": "{{Key}}", "IsAutoSave": {{(isAutoSave ? "true" : "false")}}, "AutoSaveTimer": {{autoSaveTimer}} }""");

    /// <summary>What a fresh process would find on the disk under the record's key.</summary>
    private string Stored() => new PreferencesStore(_folder).GetString(Key, "missing");

    private World Boot(ProgressWriter writer) => _fx.StartWorld(() => new SavingProjectBehaviour(new PreferencesStore(_folder), writer));

    private List<string> SaveLines() => _fx.Lines.Where(l => l.Contains("' Save in Prefs '")).ToList();

    private static string Json(long playTime, QuestId quest) =>
        $$"""{"Player":{"PlayerId":0},"Statistics":{"AllPlayTime":0,"InLevelPlayTime":0},"Quest":{"CurrentQuest":{{(int)quest}}},"PlayTimeSec":{{playTime}}}""";

    private static void Run(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
            world.Step(Frame);
    }

    [Fact]
    public void The_record_is_saved_by_the_timer_on_pause_and_at_the_end_and_read_back_by_the_next_run()
    {
        var writer = new ProgressWriter();
        var world = Boot(writer);
        // The default record is on the disk straight after the start, yet it counts as no save:
        // the list of save lines further down begins with the timer's.
        Assert.Equal(ProgressDataTests.DefaultJson, Stored());
        Assert.Contains("Load from Prefs '" + ProgressDataTests.DefaultJson + "'", _fx.Lines);
        Assert.Contains("'ProgressWriter' added to 'Saved List'. Count list: '1'", _fx.Lines);

        writer.PlayTime = 29;
        // 119 frames make 29.75 seconds, just short of the timer; the next frame reaches 30 and
        // saves.
        Run(world, 119);
        Assert.Equal(ProgressDataTests.DefaultJson, Stored());
        Run(world, 1);
        Assert.Equal(Json(29, QuestId.None), Stored());

        writer.PlayTime = 40;
        writer.Quest = QuestId.Q3_FlyTutorial;
        // The pause saves within this call, with no frame stepped in between.
        world.SetApplicationPaused(true);
        Assert.Equal(Json(40, QuestId.Q3_FlyTutorial), Stored());
        world.SetApplicationPaused(false);

        // No frame runs after this change, so 41 can reach the disk only through the shutdown.
        writer.PlayTime = 41;
        world.Shutdown();
        Assert.Equal(Json(41, QuestId.Q3_FlyTutorial), Stored());
        Assert.Equal(
        [
            "'Auto' Save in Prefs '" + Json(29, QuestId.None) + "'",
            "'Pause' Save in Prefs '" + Json(40, QuestId.Q3_FlyTutorial) + "'",
            "'Destroy' Save in Prefs '" + Json(41, QuestId.Q3_FlyTutorial) + "'",
        ], SaveLines());
        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));

        // A new writer and a new store share nothing with the first run but the folder, so the
        // loaded values come from the disk.
        var next = new ProgressWriter();
        Boot(next);
        Assert.Equal(41, next.Loaded.PlayTimeSec);
        Assert.Equal(QuestId.Q3_FlyTutorial, next.Loaded.Quest.CurrentQuest);
    }

    [Fact]
    public void No_auto_save_happens_while_the_game_clock_stands_or_auto_save_is_off()
    {
        var world = Boot(new ProgressWriter { PlayTime = 5 });
        world.Clock.TimeScale = 0;
        // 200 frames are 50 seconds at normal speed, well past the 30 of the timer, but at a time
        // scale of 0 no game time passes.
        Run(world, 200);
        Assert.Empty(SaveLines());

        world.Clock.TimeScale = 1;
        var saveLoad = Service.Container!.GetSingle<ISaveLoadService<ProgressData>>()!;
        saveLoad.SetAutoSave(false);
        Run(world, 200);
        Assert.Empty(SaveLines());

        saveLoad.SetAutoSave(true);
        Run(world, 120);
        Assert.Single(SaveLines());
    }

    [Fact]
    public void A_timer_of_zero_saves_once_a_frame()
    {
        WriteSettings(autoSaveTimer: 0);
        var world = Boot(new ProgressWriter());

        // Three frames give exactly three saves, so neither the start nor a single frame adds an
        // extra one.
        Run(world, 3);

        Assert.Equal(3, SaveLines().Count);
    }

    [Fact]
    public void An_unreadable_stored_record_is_kept_aside_and_the_run_starts_from_the_zero_record()
    {
        var store = new PreferencesStore(_folder);
        store.SetString(Key, "{\"PlayTimeSec\":");
        // Written out to disk here, because Boot opens a store of its own and would not see a
        // value held only in this one.
        store.Save();
        var writer = new ProgressWriter();

        Boot(writer);

        Assert.Equal(default, writer.Loaded);
        Assert.Single(_fx.Sink.Messages(LogLevel.Error));
        var disk = new PreferencesStore(_folder);
        // The broken text moves to a second key before the default record takes its place, so the
        // player's data can still be examined.
        Assert.Equal("{\"PlayTimeSec\":", disk.GetString(Key + "_Damaged"));
        Assert.Equal(ProgressDataTests.DefaultJson, disk.GetString(Key));
    }

    [Fact]
    public void A_failing_member_stops_the_save_and_nothing_is_stored()
    {
        var failing = new ProgressWriter { PlayTime = 9, Failure = new InvalidOperationException("broken") };
        var world = Boot(failing);
        var saveLoad = Service.Container!.GetSingle<ISaveLoadService<ProgressData>>()!;

        // The exception reaches the caller. ProgressWriter throws before it touches the record,
        // and the store still holds the default text.
        Assert.Throws<InvalidOperationException>(() => saveLoad.SaveProgress(SaveType.Manual));

        Assert.Equal(ProgressDataTests.DefaultJson, Stored());
        // Cleared before the shutdown, because that saves too and would meet the same exception.
        // The 9 then stored shows that one failed save does not block later ones.
        failing.Failure = null;
        world.Shutdown();
        Assert.Equal(Json(9, QuestId.None), Stored());
    }

    [Fact]
    public void Clearing_deletes_every_key_and_the_next_save_writes_the_record_back()
    {
        var store = new PreferencesStore(_folder);
        // A key that does not belong to the record, planted to show that clearing empties the
        // whole store: only one key is left at the end.
        store.SetString("LocalizationSettings", "German");
        store.Save();
        Boot(new ProgressWriter { PlayTime = 3 });
        var saveLoad = Service.Container!.GetSingle<ISaveLoadService<ProgressData>>()!;

        saveLoad.ClearSaveProgress();
        // The writer is still in the saved list after clearing, so its play time of 3 is written
        // again.
        saveLoad.SaveProgress(SaveType.Manual);

        var disk = new PreferencesStore(_folder);
        Assert.Equal(1, disk.Count);
        Assert.Equal(Json(3, QuestId.None), disk.GetString(Key));
        Assert.Contains("Clear Save from Prefs", _fx.Lines);
    }

    [Fact]
    public void The_saved_list_takes_only_savers_of_its_record_and_a_save_before_ready_is_refused()
    {
        // Made by hand and never started, so the service is not ready, though its list can already
        // be changed.
        var saveLoad = new SaveLoadService<ProgressData>();
        var saver = new ProgressWriter();

        // Leaves no line below, as the probe is not a saver of this record.
        saveLoad.AddToSavedList(new ServiceProbe());
        saveLoad.RemoveFromSavedList(saver);
        saveLoad.AddToSavedList(saver);
        // The list does not filter duplicates: the same saver counts twice, and one removal takes
        // out a single entry.
        saveLoad.AddToSavedList(saver);
        saveLoad.RemoveFromSavedList(saver);
        saveLoad.SaveProgress(SaveType.Manual);

        Assert.Equal(
        [
            "'ProgressWriter' removed from 'Saved List'. Count list: '0'",
            "'ProgressWriter' added to 'Saved List'. Count list: '1'",
            "'ProgressWriter' added to 'Saved List'. Count list: '2'",
            "'ProgressWriter' removed from 'Saved List'. Count list: '1'",
            "'SaveLoadService' is not ready",
        ], _fx.Lines);
        // The refused save stops before asking the saver still in the list for its values.
        Assert.Equal(0, saver.Updates);
    }

    /// <summary>
    /// A service without ISavedProgress, so it can be offered to the list but must not be taken in.
    /// </summary>
    private sealed class ServiceProbe : ServiceBase, IService;
}
