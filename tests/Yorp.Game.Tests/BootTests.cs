/*
 * Boots the whole game through GameBoot and checks that its services come up, that progress is
 * stored and read back, and that shutdown leaves nothing registered. Tests advance the game with
 * Run or RunUntil, then look at the static service holders, the log and the preferences folder.
 * Problems must stay empty, so an unexpected complaint during boot fails a test even when the
 * services are ready. Those holders are shared by the process, so each boot has to be disposed
 * before another starts.
 */
using Engine.Platform;
using Engine.Storage;
using Yorp.Game.Services.SaveLoad;
using Zarvo.Services;
using Zarvo.Services.CountryChecker;
using Zarvo.Services.Logger;
using Zarvo.Services.Mediation;
using Zarvo.Services.SaveLoad;
using Zarvo.Services.StateMachine;
using Zarvo.Services.WebGL;

namespace Yorp.Game.Tests;

public class BootTests
{
    [Fact]
    public void The_first_scene_sets_the_project_services_up_and_shutting_down_ends_the_group()
    {
        using var boot = new GameBoot();
        boot.Run(1);

        Assert.NotNull(Service.Container);
        Assert.True(SingleService<ILoggerService>.Instance?.IsReady);
        Assert.True(SingleService<IStateMachineService>.Instance?.IsReady);
        Assert.Empty(boot.Problems);
        Assert.Equal("Level1", boot.World.ActiveScene?.Name);
        Assert.False(boot.World.FindByName("LoadingCurtain", includeInactive: true)?.ActiveSelf);
        Assert.True(boot.World.IsPlayable);
        Assert.Empty(boot.Problems);

        // Disposed by hand so that the state after shutdown can be checked; the using disposes it
        // again at the end, so a second Dispose has to be harmless.
        boot.Dispose();

        Assert.Null(Service.Container);
        Assert.Null(SingleService<ILoggerService>.Instance);
    }

    /// <summary>
    /// Compared as text, so the order of the fields and the lack of spaces matter as much as the
    /// values.
    /// </summary>
    private const string Fresh =
        "{\"Player\":{\"PlayerId\":0},\"Statistics\":{\"AllPlayTime\":0,\"InLevelPlayTime\":0},\"Quest\":{\"CurrentQuest\":0},\"PlayTimeSec\":0}";

    [Fact]
    public void A_first_start_stores_the_default_progress_and_saves_it_on_the_timer_on_pause_and_on_quit()
    {
        using var boot = new GameBoot(debug: "Zarvo/SaveLoadSettings");
        // Opens a new store on each call, so it reads what has reached the folder and not what a
        // running service holds in memory.
        string Stored() => new PreferencesStore(boot.Folder).GetString("ProgressData", "missing");
        IEnumerable<string> Saves() => boot.Log.Lines.Select(l => l.Message).Where(m => m.Contains("Save in Prefs"));

        Assert.Equal(Fresh, Stored());
        // 29 seconds pass without a save and 31 bring exactly one, which places the timer between
        // the two.
        boot.Run(29);
        Assert.Empty(Saves());
        boot.Run(2);
        Assert.Single(Saves(), m => m.Contains("'Auto' Save"));

        boot.World.SetApplicationPaused(true);
        boot.World.SetApplicationPaused(false);
        // Exactly one line for the pair of calls: pausing saves and resuming does not.
        Assert.Single(Saves(), m => m.Contains("'Pause' Save"));

        // Quitting writes the last save, so the stored text is read only after this.
        boot.Dispose();
        Assert.Single(Saves(), m => m.Contains("'Destroy' Save"));
        // What the saves wrote is the record with the chosen player, the story's first quest and the play time so far.
        Assert.Equal(Fresh.Replace("\"PlayTimeSec\":0", "\"PlayTimeSec\":31").Replace("\"PlayerId\":0", "\"PlayerId\":1")
            .Replace("\"CurrentQuest\":0", "\"CurrentQuest\":1"), Stored());
        Assert.Empty(boot.Problems);
    }

    [Fact]
    public void A_restart_reads_the_saved_progress_back()
    {
        // Differs from the first quest and the zero play time of a fresh start, so defaults cannot
        // pass for progress that was read back.
        var saved = Fresh.Replace("\"PlayTimeSec\":0", "\"PlayTimeSec\":42").Replace("\"CurrentQuest\":0", "\"CurrentQuest\":3");
        using var boot = new GameBoot(GameBoot.FolderSaved(saved));
        var progress = SingleService<ISaveLoadService<ProgressData>>.Instance!.GetProgressData();

        Assert.Equal(42, progress.PlayTimeSec);
        Assert.Equal(3, (int)progress.Quest.CurrentQuest);
        Assert.Empty(boot.Problems);
    }

    [Fact]
    public void The_game_boots_cleanly_with_every_framework_service_switched_on()
    {
        // The remote config has no service of the framework's or the game's, so its toggle stays as shipped.
        static void AllOn(string root)
        {
            var file = Path.Combine(root, "ZarvoSettings.json");
            // Order matters: the first Replace switches on each false in the file, and the later
            // ones find their settings by the true it leaves behind, then switch those three off
            // again.
            var text = File.ReadAllText(file).Replace("false", "true")
                .Replace("\"Debug\": true", "\"Debug\": false")
                .Replace("\"ClearEditorConsole\": true", "\"ClearEditorConsole\": false")
                .Replace("\"FirebaseRemoteConfig\": true", "\"FirebaseRemoteConfig\": false");
            File.WriteAllText(file, text);
        }
        var previous = HttpText.Override;
        // Answers requests with a fixed country, so the country check needs no network.
        HttpText.Override = (_, _) => Task.FromResult(new HttpTextResult(200, "{\"country\":\"NL\"}", null));
        try
        {
            using var boot = new GameBoot(null, [], AllOn);
            // The backend's dependency check finishes on a worker thread, and the setup waits for it.
            Assert.True(boot.RunUntil(() => SingleService<IWebGLService>.Instance?.IsReady == true, TimeSpan.FromSeconds(20)));

            Assert.True(SingleService<IMediationService>.Instance?.IsReady);
            Assert.True(SingleService<ICountryCheckerService>.Instance?.IsReady);
            Assert.True(SingleService<IWebGLService>.Instance?.IsReady);
            Assert.Empty(boot.Problems);
        }
        finally
        {
            // The override is static, so it is put back even when an assertion fails; otherwise
            // later tests would get this canned answer.
            HttpText.Override = previous;
        }
    }
}
