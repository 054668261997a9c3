/*
 * Checks that the online gaming service takes part in the project start without disturbing other
 * services, and that the platform services register in a fixed order. The evidence is the log:
 * Boot starts and shuts down a world with the given services switched on and returns its lines, so
 * that two runs can be compared.
 */
using System.Text.RegularExpressions;
using Zarvo.Services.OnlineGaming;

namespace Zarvo.Tests.OnlineGaming;

public sealed class OnlineGamingServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private List<string> Boot(params string[] toggles)
    {
        _fx.WriteRootSettings(true, toggles);
        var behaviour = new TestProjectBehaviour();
        _fx.StartWorld(() => behaviour);
        // Shut down before the log is read, so the lines written at the end of the lifecycle are
        // compared too.
        _fx.World!.Shutdown();
        // Copied into a list, because the caller clears the sink before the second boot and the
        // first result must survive that.
        return _fx.Lines.ToList();
    }

    [Fact]
    public void Switching_it_on_only_adds_its_own_registration_and_lifecycle_lines()
    {
        var without = Boot("EventBus");
        _fx.Sink.Clear();

        var with = Boot("EventBus", "OnlineGaming");

        var own = with.Where(l => l.Contains("'OnlineGamingService'")).ToList();
        Assert.Contains("Project service 'OnlineGamingService' registered. Count services: 1", own);
        Assert.Contains("Project service 'OnlineGamingService' is ready", own);
        // Except also drops repeated lines, so the comparison relies on the first run having no
        // repeats. Counts are masked because the added service shifts them for those registered
        // after it.
        var others = with.Except(own).Select(WithoutCounts);
        Assert.Equal(without.Select(WithoutCounts), others);
    }

    [Fact]
    public void It_and_its_fellow_platform_services_register_in_the_fixed_walk_order()
    {
        // An address that fails at once, so that the checker's start-up request never reaches a network.
        _fx.WriteAsset("Zarvo/CountryCheckerSettings", """{ "URL": "not an address" }""");
        // Listed in another order than the one expected below, which shows that the order of the
        // toggles has no influence on registration.
        _fx.WriteRootSettings(true, "WebGL", "Vibration", "Social", "Notification", "CountryChecker", "FirebaseApp",
            "OnlineGaming", "Logger");
        var behaviour = new TestProjectBehaviour();
        _fx.StartWorld(() => behaviour);

        // Takes the service names from the registration lines alone; other log lines do not match
        // and are skipped.
        var registered = _fx.Lines.Select(l => Regex.Match(l, @"Project service '(\w+)' registered\."))
            .Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(
        [
            "LoggerService", "OnlineGamingService", "FirebaseAppService", "CountryCheckerService", "NotificationService",
            "SocialService", "VibrationService", "WebGLService",
        ], registered);
        Assert.NotNull(behaviour.GetService<IOnlineGamingService>());
    }

    // One more service moves the counts in the container's lines.
    private static string WithoutCounts(string line) => Regex.Replace(line, @"Count services: \d+", "Count services: n");
}
