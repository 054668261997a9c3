using Engine.Platform;
using Sdks.Ads;
using Sdks.Analytics;
using Zarvo.Tests.Utils;

namespace Zarvo.Tests.Sdks;

public sealed class StandInTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test object keeps tests from meeting each other's files. The folder
    /// isn't created here; the journal has to do that.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-tests-" + Guid.NewGuid().ToString("N"));
    private readonly CapturedLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_journal_rolls_over_before_a_line_would_pass_the_limit_and_keeps_one_previous_file()
    {
        // The limit is small enough that twelve events force more than one rollover.
        var journal = new AnalyticsJournal(() => _folder, maxBytes: 400);
        var app = new AppAnalyticsStandIn(journal);

        for (var i = 0; i < 12; i++)
            app.LogEvent("Event" + i, [AppAnalyticsParameter.Of("Index", (long)i)]);

        var current = File.ReadAllLines(Path.Combine(_folder, AnalyticsJournal.FileName));
        var previous = File.ReadAllLines(Path.Combine(_folder, AnalyticsJournal.PreviousFileName));
        Assert.True(new FileInfo(Path.Combine(_folder, AnalyticsJournal.FileName)).Length <= 400);
        Assert.Contains("\"event\":\"Event11\",\"data\":{\"Index\":11}", current[^1]);
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
        // A single rollover would still leave all twelve lines across the two files. Fewer than
        // twelve shows that an older previous file was replaced.
        Assert.True(previous.Length + current.Length < 12, "the oldest lines are gone");
    }

    [Fact]
    public void An_unwritable_journal_warns_once_and_drops_every_later_line()
    {
        // A plain file at the folder's path makes it impossible to create the folder, so each
        // write fails.
        File.WriteAllText(_folder, "a file where the folder should be");
        var mobile = new MobileAnalyticsStandIn(new AnalyticsJournal(() => _folder));

        mobile.ReportEvent("One");
        mobile.ReportEvent("Two", "{\"A\":1}");

        var warning = Assert.Single(_log.Lines.Messages(LogLevel.Warning));
        Assert.StartsWith("Analytics journal cannot be written", warning);
        // Dispose only removes a directory, and this path is a file, so it has to be deleted here.
        File.Delete(_folder);
    }

    [Fact]
    public void Placeholder_ads_call_back_only_inside_a_frame_and_load_again_after_closing()
    {
        using var world = new WorldFixture(_ => { });
        var manager = new PlaceholderAdManager();
        var calls = new List<string>();
        manager.OnRewardedAdLoaded += () => calls.Add("loaded");
        manager.OnRewardedAdShown += () => calls.Add("shown");
        manager.OnRewardedAdImpression += m => calls.Add("impression " + m.AdType + " " + m.Network);
        manager.OnRewardedAdCompleted += () => calls.Add("completed");
        manager.OnRewardedAdClosed += () => calls.Add("closed");
        manager.OnRewardedAdFailedToShow += m => calls.Add("failed " + m);

        // Asked for before any frame has run, so nothing is loaded. Even the refusal waits: it
        // arrives in the next step, after "loaded".
        manager.ShowAd(AdKind.Rewarded);
        Assert.False(manager.IsReadyAd(AdKind.Rewarded));
        world.Step(1, 1 / 60.0);
        manager.ShowAd(AdKind.Rewarded);
        // The second request has been made by now, but no frame has run since, so its callbacks
        // are still missing.
        Assert.Equal(["loaded", "failed No placeholder ad loaded"], calls);
        world.Step(2, 1 / 60.0);

        // The last "loaded" comes from the reload after closing, which is why the ad is ready
        // again below.
        Assert.Equal(["loaded", "failed No placeholder ad loaded", "shown", "impression Rewarded Placeholder", "completed", "closed", "loaded"], calls);
        Assert.True(manager.IsReadyAd(AdKind.Rewarded));
    }

    [Fact]
    public void A_placeholder_banner_counts_one_impression_each_time_it_comes_on_screen()
    {
        using var world = new WorldFixture(_ => { });
        var view = (PlaceholderBannerView)new PlaceholderAdManager().GetAdView(AdSize.Banner);
        var impressions = 0;
        view.OnImpression += (_, _) => impressions++;

        view.SetActive(true);
        world.Step(1, 1 / 60.0);
        Assert.True(view.IsVisible);
        // Repeating true on a view already on screen adds no impression. Hiding and showing it
        // again does, which makes 2 in total.
        view.SetActive(true);
        view.SetActive(false);
        view.SetActive(true);
        world.Step(1, 1 / 60.0);

        Assert.Equal(2, impressions);
    }
}
