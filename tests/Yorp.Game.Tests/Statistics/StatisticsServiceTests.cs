/*
 * Checks that play time is counted in seconds while the world steps, written into the progress on
 * a save, and reported to analytics at whole minutes. Each test builds a Stage, which wires the
 * service to in-memory saving and recorded analytics, advances it with Run, and reads the count
 * back with Saved.
 */
using Engine.Scenes;
using Engine.Timing;
using Yorp.Game.Services.SaveLoad;
using Yorp.Game.Services.StaticData;
using Yorp.Game.Services.Statistics;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services.Analytics;
using Zarvo.Services.SaveLoad;

namespace Yorp.Game.Tests.Statistics;

public class StatisticsServiceTests
{
    /// <summary>The statistics service on a ticking world, started from a saved play time.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage(long savedSeconds, bool debug = false)
        {
            // Must come before StaticDataService is constructed below, because the settings are
            // read there.
            if (debug)
                Fixture.WriteAsset("Services/StatisticsSettings", "{\"Debug\": true}");
            Fixture.StartWorld(_ => new SceneObject("Ticker").Add(new ContainerTicker()));
            // Set before the service starts and joins the saved list, so that counting continues
            // from this value.
            SaveLoad.Progress.PlayTimeSec = savedSeconds;
            Fixture.Register<IStaticDataService>(new StaticDataService());
            Fixture.Register<ISaveLoadService<ProgressData>>(SaveLoad);
            Fixture.Register<IAnalyticsService>(Analytics);
            Fixture.Start(Fixture.Register<IStatisticsService>(Statistics));
            SaveLoad.AddToSavedList(Statistics);
        }

        public ServiceFixture Fixture { get; } = new();
        public MemorySaveLoad SaveLoad { get; } = new();
        public RecordingAnalytics Analytics { get; } = new();
        public StatisticsService Statistics { get; } = new();

        public long Saved()
        {
            // The running count reaches Progress only through a save, so one is made before
            // reading.
            SaveLoad.SaveProgress(SaveType.Auto);
            return SaveLoad.Progress.PlayTimeSec;
        }

        /// <summary>
        /// Converts seconds to steps of 0.02 s, so 30 gives 1500. Rounding keeps a quotient just
        /// under a whole number from losing a step.
        /// </summary>
        public void Run(double seconds) => Fixture.Step((int)Math.Round(seconds / 0.02));

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void A_saved_59_becomes_a_whole_minute_at_the_first_step_and_reports_it_at_once()
    {
        using var stage = new Stage(savedSeconds: 59);

        stage.Run(0.02);

        Assert.Equal(60, stage.Saved());
        Assert.Equal([("PlayTimeData", "{\"PlayTime\":1}")], stage.Analytics.Events);
    }

    [Fact]
    public void Each_further_minute_is_reported_once_and_every_save_takes_the_count()
    {
        using var stage = new Stage(savedSeconds: 0);

        stage.Run(30);
        var halfway = stage.Saved();
        stage.Run(95);

        // A counted second lasts one second or up to one physics step more.
        Assert.InRange(halfway, 30 / 1.02, 31);
        // At least 122 and at most 126 seconds are counted, so the second minute has passed and
        // the third has not, which fixes the two events below.
        Assert.InRange(stage.Saved(), 125 / 1.02, 126);
        Assert.Equal(["{\"PlayTime\":1}", "{\"PlayTime\":2}"], stage.Analytics.Events.Select(e => e.Json));
    }

    [Fact]
    public void A_saved_count_at_the_top_of_its_range_stays_there_instead_of_wrapping_negative()
    {
        using var stage = new Stage(savedSeconds: long.MaxValue - 1);

        // The first step reaches long.MaxValue; the remaining time brings further counts that
        // would overflow.
        stage.Run(3);

        Assert.Equal(long.MaxValue, stage.Saved());
    }

    [Fact]
    public void While_the_game_is_paused_nothing_is_counted_and_nothing_is_made_up_afterwards()
    {
        using var stage = new Stage(savedSeconds: 100);
        stage.Run(5);
        var beforePause = stage.Saved();

        Time.Scale = 0;
        stage.Run(20);
        Assert.Equal(beforePause, stage.Saved());
        Time.Scale = 1;
        stage.Run(0.1);

        // One count is allowed because a second begun before the pause may complete; making up the
        // 20 paused seconds would exceed it.
        Assert.InRange(stage.Saved() - beforePause, 0, 1);
    }

    [Fact]
    public void The_per_second_line_is_written_only_when_the_settings_ask_for_it()
    {
        using (var quiet = new Stage(savedSeconds: 0))
        {
            quiet.Run(3);
            Assert.DoesNotContain(quiet.Fixture.Lines, l => l.Contains("_playTimeSec"));
        }

        using var chatty = new Stage(savedSeconds: 7, debug: true);
        chatty.Run(0.02);
        // The first step counts at once, taking the saved 7 to 8.
        Assert.Contains(chatty.Fixture.Lines, l => l.EndsWith("Update '_playTimeSec' 8"));
    }
}
