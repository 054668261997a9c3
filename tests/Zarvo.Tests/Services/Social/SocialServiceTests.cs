/*
 * Checks the social service: the stored rate-us flag, and which links it opens and logs. The
 * constructor replaces the URL opener with one that appends to _opened, so the tests read links
 * from a list instead of opening them. _container starts the services and keeps the preferences,
 * so starting a second service on it acts as a restart. Tests that need their own settings write
 * the asset before they create the service.
 */
using Engine.Platform;
using Zarvo.Services.Social;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Social;

public sealed class SocialServiceTests : IDisposable
{
    /// <summary>
    /// Written out here so that renaming the key in the service, which would orphan values already
    /// stored, fails these tests.
    /// </summary>
    private const string RateUsKey = "SocialSettingsRateUsIsAvailable";
    private readonly ZarvoFixture _fx = new();
    private readonly PreferencesContainer _container = new();
    private readonly List<string> _opened = [];

    public SocialServiceTests() => UrlOpener.Override = _opened.Add;

    public void Dispose()
    {
        // The override is static and would otherwise carry over into tests that run later.
        UrlOpener.Override = null;
        _fx.Dispose();
    }

    // Two Telegram links, so that only the first may be opened.
    private SocialService WithTestLinks()
    {
        _fx.WriteAsset("Zarvo/SocialSettings", """
            {
              "Debug": true,
              "FeedbackMail": "team@example.org",
              "MailHeader": "Yorp Feedback",
              "GooglePlayUrl": "https://example.org/store?id=yorp",
              "SocialData": [
                { "SocialId": 11, "Url": "https://example.org/first" },
                { "SocialId": 15, "Url": "https://example.org/discord" },
                { "SocialId": 11, "Url": "https://example.org/second" }
              ]
            }
            """);
        return _container.Start(new SocialService());
    }

    [Fact]
    public void The_first_start_finds_rate_us_available_and_stores_it()
    {
        var social = _container.Start(new SocialService());

        Assert.True(social.RateUsIsAvailable);
        Assert.Equal(1, _container.Preferences.Values[RateUsKey]);
    }

    [Fact]
    public void Rate_us_switched_off_stays_off_after_a_restart()
    {
        // Only the preferences in _container link this service to the next one, so the flag has to
        // be written at once, without a separate save.
        _container.Start(new SocialService()).SetActiveReteUs(false);

        var restarted = _container.Start(new SocialService());

        Assert.False(restarted.RateUsIsAvailable);
        Assert.Equal(0, _container.Preferences.Values[RateUsKey]);
    }

    /// <summary>
    /// The expected link shows the escaping: spaces in the subject become %20 and the body stays
    /// empty. The log line for mail names just the address.
    /// </summary>
    public static TheoryData<Action<SocialService>, string, string> Links => new()
    {
        { s => s.OpenMail(), "mailto:team@example.org?subject=Yorp%20Feedback&body=", "Open mail to: 'team@example.org'" },
        { s => s.OpenStore(), "https://example.org/store?id=yorp", "Open google play: 'https://example.org/store?id=yorp'" },
        { s => s.OpenUrlById(SocialId.Telegram), "https://example.org/first", "Open social url: 'https://example.org/first'" },
        { s => s.OpenUrlById(SocialId.Discord), "https://example.org/discord", "Open social url: 'https://example.org/discord'" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Each_link_opens_once_and_says_what_it_opened(Action<SocialService> open, string link, string line)
    {
        var social = WithTestLinks();

        open(social);

        // Comparing whole lists also proves that nothing else was opened, such as the second
        // Telegram link.
        Assert.Equal([link], _opened);
        Assert.Equal([line], _fx.Lines);
    }

    [Fact]
    public void An_id_without_a_link_is_an_error_and_opens_nothing()
    {
        // Gives neither links nor mail data, so the mail opened below comes from the service's
        // defaults. The error is expected even though Debug is off.
        _fx.WriteAsset("Zarvo/SocialSettings", """{ "Debug": false }""");
        var social = _container.Start(new SocialService());

        social.OpenUrlById(SocialId.YouTube);
        social.OpenMail();

        Assert.Equal(["'YouTube' link not found"], _fx.Sink.Messages(LogLevel.Error));
        Assert.Equal(["mailto:feedback@example.org?subject=Game%20Name%20Feedback&body="], _opened);
    }

    [Fact]
    public void The_shipped_links_all_lead_to_example_org_and_are_opened()
    {
        // No settings asset is written by this test, so the links are those the service has
        // without one.
        var social = _container.Start(new SocialService());

        social.OpenMail();
        social.OpenStore();
        social.OpenUrlById(SocialId.Telegram);
        social.OpenUrlById(SocialId.Discord);

        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));
        // Assert.All passes on an empty list, so the count has to be checked as well.
        Assert.Equal(4, _opened.Count);
        // Accepts a web link under the example.org root, or a mail to an address there followed by
        // a query.
        Assert.All(_opened, link => Assert.Matches(@"^(https://example\.org/|mailto:[^@]+@example\.org\?)", link));
    }
}
