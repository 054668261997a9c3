/*
 * Checks the analytics service in a world booted by AdsBoot, from a SendEvent or SendFirstEvent
 * call to what its listeners receive. Start must run first in each test: it boots, fetches the
 * service, and attaches handlers that write name-only and JSON events into one list, _sent. Tests
 * then compare that list with the log and the stored preferences. First events also leave a flag
 * in the preferences, which is what stops a repeat.
 */
using Engine.Platform;
using Zarvo.Services.Analytics;

namespace Zarvo.Tests.Analytics;

/// <summary>A quest's end as the game reports it.</summary>
public sealed class QuestEndData
{
    public int QuestId;
    public string? QuestName;
}

/// <summary>A record with nothing to serialise.</summary>
public sealed class EmptyData;

public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly AdsBoot _boot = new();
    private readonly List<string> _sent = new();
    private IAnalyticsService _analytics = null!;

    public void Dispose() => _boot.Dispose();

    private void Start(bool debugCanceled = false)
    {
        // Boolean.ToString gives "True" or "False", which JSON does not accept, so the text is
        // lowered before it goes into the settings.
        _boot.Start("{ \"Debug\": true, \"DebugCanceledEvents\": " + debugCanceled.ToString().ToLowerInvariant() + " }");
        _analytics = _boot.Get<IAnalyticsService>();
        // The service behind IAnalyticsService must also implement IEventProviders, otherwise this
        // cast fails and no test here can observe events.
        var events = (IEventProviders)_analytics;
        events.OnSendEvent += name => _sent.Add(name);
        events.OnSendEventJson += (name, json) => _sent.Add(name + " " + json);
        // Booting with debug on may write lines of its own. Clearing last leaves only what the
        // test's calls log.
        _boot.Fx.Sink.Clear();
    }

    private IEnumerable<string> Errors => _boot.Fx.Sink.Messages(LogLevel.Error);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_record_without_a_name_is_named_after_its_type(string? name)
    {
        Start();

        _analytics.SendEvent(new QuestEndData { QuestId = 3, QuestName = "Roof" }, name);

        Assert.Equal(["QuestEndData {\"QuestId\":3,\"QuestName\":\"Roof\"}"], _sent);
        Assert.Equal(["Send event 'QuestEndData', json '{\"QuestId\":3,\"QuestName\":\"Roof\"}'"], _boot.Fx.Lines);
    }

    [Fact]
    public void Malformed_events_are_refused_with_an_error_and_reach_nobody()
    {
        Start();

        // Three refusals in the order of the expected errors: a record that serialises to '{}', an
        // empty name, and a null record. The null record has a valid name, so the name alone does
        // not get it through.
        _analytics.SendEvent(new EmptyData());
        _analytics.SendEvent("");
        _analytics.SendEvent<QuestEndData?>(null, "Quest");

        Assert.Empty(_sent);
        Assert.Equal(
        [
            "Canceling sending an event. Json '{}' is not valid",
            "Canceling sending an event. Name '' is null",
            "Canceling sending an event. Json '' is null",
        ], Errors);
    }

    [Fact]
    public void A_first_event_goes_out_once_per_key_and_its_flag_is_stored()
    {
        // The flag key joins the event name and the given key. The second call repeats
        // TutorialDone with Intro and is dropped; Outro makes a new key, and so does QuestEndData
        // with Intro, which gives three sends from four calls.
        Start(debugCanceled: true);

        _analytics.SendFirstEvent("TutorialDone", "Intro");
        _analytics.SendFirstEvent("TutorialDone", "Intro");
        _analytics.SendFirstEvent("TutorialDone", "Outro");
        _analytics.SendFirstEvent(new QuestEndData { QuestId = 1 }, "Intro");

        Assert.Equal(["TutorialDone", "TutorialDone", "QuestEndData {\"QuestId\":1,\"QuestName\":null}"], _sent);
        // The boolean flag is held as the integer 1 in the preferences.
        Assert.Equal(1, _boot.Preferences.Values["AnalyticsSettings_TutorialDone_Intro"]);
        Assert.True(_boot.Preferences.HasKey("AnalyticsSettings_QuestEndData_Intro"));
        Assert.Equal(["Canceling sending an first event. Event has already been sent previously. Prefs key 'AnalyticsSettings_TutorialDone_Intro'"],
            _boot.Fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_repeated_first_event_is_silent_unless_canceled_events_are_debugged()
    {
        Start(debugCanceled: false);
        // The flag is planted before any send, as if an earlier session had sent the event, so the
        // very first call here already counts as a repeat.
        _boot.Preferences.SaveBool("AnalyticsSettings_TutorialDone_Intro", true);

        _analytics.SendFirstEvent("TutorialDone", "Intro");

        Assert.Empty(_sent);
        Assert.Empty(_boot.Fx.Sink.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_refused_first_event_leaves_no_flag()
    {
        Start();

        _analytics.SendFirstEvent("", "Intro");
        _analytics.SendFirstEvent(new EmptyData(), "Intro");

        // If the flag were written before validation, a refused event would block a later valid
        // one under the same key.
        Assert.DoesNotContain(_boot.Preferences.Values.Keys, k => k.StartsWith("AnalyticsSettings_"));
        Assert.Equal(2, Errors.Count());
    }
}
