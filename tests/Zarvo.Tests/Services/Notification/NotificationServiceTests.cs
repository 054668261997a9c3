/*
 * Checks that both overloads of CreateNotification on an unsupported platform do no more than log
 * a line, and only with "Debug" on. The service is built directly, without a container or Init.
 */
using Engine.Platform;
using Zarvo.Services.Notification;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.Notification;

public sealed class NotificationServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Both_ways_of_creating_only_say_they_are_not_supported_under_debug(bool debug, int lines)
    {
        // The doubled dollar sign makes double braces the placeholders, so the single braces stay
        // plain JSON.
        _fx.WriteAsset("Zarvo/NotificationSettings", $$"""{ "Debug": {{(debug ? "true" : "false")}} }""");
        using var _ = new PlatformScope(AppPlatform.IPhone);
        var notifications = new NotificationService();

        notifications.CreateNotification(new NotificationData { TitleKey = "title", Seconds = 60 });
        notifications.CreateNotification("title", "text", 60, "small", "large");

        Assert.Equal(Enumerable.Repeat("'IPhone' is not supported in 'NotificationService'", lines), _fx.Lines);
    }
}
