using Engine.Platform;
using Zarvo.Services.EventBus;

namespace Zarvo.Tests;

public sealed class EventBusServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly List<string> _calls = new();
    private readonly EventBusService _bus;

    public EventBusServiceTests()
    {
        _fx.WriteAsset("Zarvo/EventBusSettings", """{ "Debug": true }""");
        _bus = new EventBusService();
    }

    public void Dispose() => _fx.Dispose();

    private sealed record AdsEvent(string Name);

    private static class Other
    {
        public sealed record AdsEvent(int Code);
    }

    private void OnA(AdsEvent e) => _calls.Add("A " + e.Name);

    private void OnB(AdsEvent e) => _calls.Add("B " + e.Name);

    private void OnCode(Other.AdsEvent e) => _calls.Add("code " + e.Code);

    [Fact]
    public void Subscribers_are_called_in_subscription_order()
    {
        _bus.Subscribe<AdsEvent>(OnA);
        _bus.Subscribe<AdsEvent>(OnB);

        _bus.Invoke(new AdsEvent("shown"));

        Assert.Equal(["A shown", "B shown"], _calls);
        Assert.Equal(
        [
            "Add new signal 'AdsEvent' with callback 'OnA'", "Add callback 'OnB' to signal 'AdsEvent'",
            "Invoke callback 'OnA' for signal 'AdsEvent'", "Invoke callback 'OnB' for signal 'AdsEvent'",
        ], _fx.Lines);
    }

    [Fact]
    public void Unsubscribing_removes_one_copy_and_an_emptied_signal_publishes_silently()
    {
        _bus.Subscribe<AdsEvent>(OnA);
        _bus.Subscribe<AdsEvent>(OnA);
        _bus.Unsubscribe<AdsEvent>(OnA);
        _bus.Invoke(new AdsEvent("once"));
        _bus.Unsubscribe<AdsEvent>(OnA);
        _bus.Unsubscribe<AdsEvent>(OnB);
        _fx.Sink.Clear();

        _bus.Invoke(new AdsEvent("never"));

        Assert.Equal(["A once"], _calls);
        Assert.Empty(_fx.Lines);
    }

    [Fact]
    public void Unsubscribing_a_stranger_from_a_known_signal_still_says_it_removed_it()
    {
        _bus.Subscribe<AdsEvent>(OnA);
        _fx.Sink.Clear();

        _bus.Unsubscribe<AdsEvent>(OnB);
        _bus.Invoke(new AdsEvent("x"));

        Assert.Equal(["A x"], _calls);
        Assert.Equal("Remove callback 'OnB' from signal 'AdsEvent'", _fx.Lines.First());
    }

    [Fact]
    public void A_signal_nobody_subscribed_to_is_an_error_to_publish_or_leave()
    {
        _bus.Invoke(new AdsEvent("x"));
        _bus.Unsubscribe<AdsEvent>(OnA);

        Assert.Equal(
            ["No subscribers found for signal 'AdsEvent'", "Cannot unsubscribe: no callbacks found for signal 'AdsEvent'"],
            _fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void Two_signal_types_of_one_name_share_a_key_and_skip_each_others_callbacks()
    {
        _bus.Subscribe<Other.AdsEvent>(OnCode);
        _bus.Subscribe<AdsEvent>(OnA);

        _bus.Invoke(new AdsEvent("shown"));
        _bus.Invoke(new Other.AdsEvent(7));

        Assert.Equal(["A shown", "code 7"], _calls);
        Assert.Equal(
            ["Invalid callback in the list for signal 'AdsEvent'", "Invalid callback in the list for signal 'AdsEvent'"],
            _fx.Sink.Messages(LogLevel.Error));
    }
}
