/*
 * Checks that the toggles in the root settings lead to registered and set-up project services,
 * judged from the log lines of a started world and from one working translation. The system
 * language is static state, so it is fixed to English for each test and restored in Dispose.
 */
using System.Text.RegularExpressions;
using Engine.Platform;
using Zarvo.Services.Localization;

namespace Zarvo.Tests;

public sealed class ApplicationServiceHooksTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly SystemLanguage _previousLanguage = Application.SystemLanguage;

    public ApplicationServiceHooksTests() => Application.SystemLanguage = SystemLanguage.English;

    public void Dispose()
    {
        Application.SystemLanguage = _previousLanguage;
        _fx.Dispose();
    }

    [Fact]
    public void Switched_on_toggles_register_their_services_at_their_place_in_the_walk_and_set_them_up()
    {
        // The toggles are listed in a different order from the registrations expected below:
        // DateTime comes last here but registers second. The order follows the walk, not this
        // list.
        _fx.WriteRootSettings(debug: true, "Logger", "EventBus", "Random", "Numbers", "Localization", "DateTime");
        var behaviour = new TestProjectBehaviour();
        _fx.StartWorld(() => behaviour);

        // Debug must be on for these lines to exist. The pattern captures the service name and
        // skips every other line.
        var registered = _fx.Lines.Select(l => Regex.Match(l, @"Project service '(\w+)' registered\. Count services: \d+$"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(["LoggerService", "DateTimeService", "EventBusService", "LocalizationService", "NumbersService", "RandomService"], registered);
        // Set up without the preferences service, the device's language is used and its shipped file loaded.
        Assert.Equal("FPS", behaviour.GetService<ILocalizationService>()!.GetTranslation("Fps"));
        Assert.Contains(_fx.Lines, l => l.EndsWith("Project service 'NumbersService' is ready", StringComparison.Ordinal));
    }
}
