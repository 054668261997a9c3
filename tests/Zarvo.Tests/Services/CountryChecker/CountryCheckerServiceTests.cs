/*
 * Checks the country checker against a loopback HTTP server that gives one scripted reply. Boot
 * writes settings that point at the server, starts a world and steps it until setup has finished,
 * then hands back the service. The tests compare the logged line with the answers of the match
 * methods. A failed request must not hold up setup, so Boot expects completion in those cases too.
 */
using System.Diagnostics;
using System.Globalization;
using Zarvo.Services.CountryChecker;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.CountryChecker;

public sealed class CountryCheckerServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>Boots the project group with only the checker on, asking <paramref name="server"/>, until it is set up.</summary>
    private ICountryCheckerService Boot(LoopbackServer server, float timeoutSeconds = 5)
    {
        _fx.WriteRootSettings(false, "CountryChecker");
        // The timeout is written with the invariant culture, since a culture with a decimal comma
        // would turn 0.3 into "0,3" and break the JSON.
        _fx.WriteAsset("Zarvo/CountryCheckerSettings",
            $$"""{ "Debug": true, "URL": "{{server.Url}}", "TimeoutSeconds": {{timeoutSeconds.ToString(CultureInfo.InvariantCulture)}} }""");
        var behaviour = new TestProjectBehaviour();
        var world = _fx.StartWorld(() => behaviour);
        // Setup is still waiting for the reply when StartWorld returns, so the project's PostAwake
        // must not have run yet.
        Assert.Equal(0, behaviour.PostAwakeCalls);
        var clock = Stopwatch.StartNew();
        // Stepping the world lets the pending setup move on, and the short sleep gives the request
        // time. The ten-second cap is above the longest timeout used here, so a stuck setup fails
        // the assertion below instead of hanging.
        while (behaviour.PostAwakeCalls == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            world.Step(1 / 60.0);
        }
        Assert.Equal(1, behaviour.PostAwakeCalls);
        return behaviour.GetService<ICountryCheckerService>()!;
    }

    [Fact]
    public void A_reply_with_a_country_matches_that_exact_code_only()
    {
        using var server = new LoopbackServer(200, "application/json", """{"status":"success","country":"RU","city":"Kazan"}""");

        var checker = Boot(server);

        Assert.Equal(["User Country: 'RU'"], _fx.Lines);
        // The settings name no target country, so this match rests on the default one.
        Assert.True(checker.IsTargetMatch());
        Assert.True(checker.IsListMatch(["DE", "RU"]));
        // Codes are compared with case, so "ru" does not match "RU". A null list gives false and
        // does not throw.
        Assert.False(checker.IsListMatch(["ru"]));
        Assert.False(checker.IsListMatch(null!));
    }

    [Fact]
    public void A_reply_without_a_country_shows_it_empty_and_matches_nothing()
    {
        using var server = new LoopbackServer(200, "application/json", """{"city":"Kazan"}""");

        var checker = Boot(server);

        Assert.Equal(["User Country: ''"], _fx.Lines);
        Assert.False(checker.IsTargetMatch());
        // A missing country must not equal an empty entry in the list, although the log shows it
        // as ''.
        Assert.False(checker.IsListMatch([""]));
    }

    /// <summary>
    /// The rows cover an error status, a body that is not JSON, a JSON null, and a timeout. The
    /// last passes a null body with a limit of 0.3 seconds, so that no answer comes in time.
    /// </summary>
    [Theory]
    [InlineData(404, "text/plain", "missing", 5, "Error fetching location data: HTTP/1.1 404 Not Found")]
    [InlineData(200, "text/html", "<html><body>Welcome</body></html>", 5, "Error fetching location data: '<' is an invalid start")]
    [InlineData(200, "application/json", "null", 5, "Error fetching location data: the reply holds no JSON object")]
    [InlineData(200, "application/json", null, 0.3f, "Error fetching location data: Request timeout: no answer from")]
    public void A_failed_request_is_one_line_and_no_country_and_the_setup_goes_on(
        int status, string contentType, string? body, float timeoutSeconds, string line)
    {
        using var server = new LoopbackServer(status, contentType, body);

        var checker = Boot(server, timeoutSeconds);

        // Only the start of the line is compared, because the rest varies, for example with the
        // server's address. Single also demands that nothing else is logged.
        Assert.StartsWith(line, Assert.Single(_fx.Lines));
        Assert.False(checker.IsTargetMatch());
    }
}
