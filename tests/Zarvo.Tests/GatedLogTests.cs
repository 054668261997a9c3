/*
 * Exercises the flag-gated log calls, the service lookup and the resource loaders that report
 * through them, first with no logger service and then with one registered. Without a logger a
 * message goes bare to the engine log; once a container has registered one, the same call comes
 * out with the logger's level prefix. The fixture's sink captures both routes, so an exact list of
 * lines shows which route was taken and that nothing was written twice. Registration sets static
 * state, which is why tests that register a logger also destroy its group.
 */
using Engine.Platform;
using Zarvo.Extensions;
using Zarvo.Infrastructure;
using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Tests;

public sealed class GatedLogTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    /// <summary>
    /// The asset has to be there before a test creates a LoggerService. With the time switched off
    /// a line carries no clock text, so it can be compared exactly, as in "[Debug] found".
    /// </summary>
    public GatedLogTests() => _fx.WriteAsset("Zarvo/LoggerSettings", """{ "Time": false }""");

    public void Dispose() => _fx.Dispose();

    private sealed class Speaker : NetZarvo;

    private sealed class GameSettings;

    /// <summary>
    /// Six log calls share three engine levels: Verbose and Debug end as Info, Critical as Error.
    /// Without a logger no prefix tells them apart.
    /// </summary>
    public static TheoryData<Action<NetZarvo>, LogLevel> Levels => new()
    {
        { s => s.Info("m", true), LogLevel.Info },
        { s => s.Verbose("m", true), LogLevel.Info },
        { s => s.Debug("m", true), LogLevel.Info },
        { s => s.Warning("m", true), LogLevel.Warning },
        { s => s.Error("m", true), LogLevel.Error },
        { s => s.Critical("m", true), LogLevel.Error },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Without_a_logger_each_level_goes_to_its_engine_log_unformatted(Action<NetZarvo> log, LogLevel level)
    {
        log(new Speaker());

        Assert.Equal([(level, "m")], _fx.Sink.Lines);
    }

    [Fact]
    public void A_false_flag_writes_nothing_anywhere()
    {
        var speaker = new Speaker();

        speaker.Info("m", false);
        speaker.Error("m", false);
        speaker.Critical("m", false);

        Assert.Empty(_fx.Lines);
    }

    [Fact]
    public void An_object_finds_the_logger_once_registered_and_keeps_it_after_the_group_is_gone()
    {
        var speaker = new Speaker();
        var container = new Service(new ZarvoSettings());
        // The failed lookup here must not be remembered, or the speaker would miss the logger
        // registered next.
        speaker.Debug("alone", true);

        container.RegisterSingle<ILoggerService>(new LoggerService(), ServiceType.Project);
        speaker.Debug("found", true);
        container.DestroyFromBehaviour(ServiceType.Project);
        // The static instance is already cleared, yet the prefix is still written, so the speaker
        // uses the reference it kept from its earlier call.
        speaker.Debug("kept", true);

        Assert.Equal(["alone", "[Debug] found", "[Debug] kept"], _fx.Lines);
        Assert.Null(SingleService<ILoggerService>.Instance);
    }

    [Fact]
    public void A_lookup_without_a_container_yields_nothing_and_says_so()
    {
        Assert.Null(new Speaker().GetService<ILoggerService>());

        Assert.Equal(["Service container is missing: cannot look up 'ILoggerService'"], _fx.Sink.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, "Resource file 'Assets/Resources/Zarvo/NoSettings' not found. " + ZarvoConstants.SettingsHint)]
    [InlineData(false, "Resource file 'Assets/Resources/Zarvo/NoSettings' not found. Create resource file on path 'Assets/Resources/Zarvo/NoSettings'")]
    public void A_missing_asset_yields_null_with_the_hint_of_its_type(bool framework, string error)
    {
        // The type argument picks the hint: the framework's settings type gives SettingsHint, a
        // type declared outside it gives the path to create.
        object? loaded = framework
            ? "Zarvo/NoSettings".LoadResources<ZarvoSettings>()
            : "Zarvo/NoSettings".LoadResources<GameSettings>();

        Assert.Null(loaded);
        Assert.Equal([(LogLevel.Error, error)], _fx.Sink.Lines);
    }

    [Fact]
    public void Loading_every_asset_of_a_folder_tells_an_empty_folder_from_a_missing_one()
    {
        Directory.CreateDirectory(Path.Combine(_fx.Root, "Empty"));

        // Both cases log the same wording, so a caller can tell them apart only by the result: an
        // empty array against null.
        Assert.Equal([], "Empty".LoadResourcesAll<GameSettings>());
        Assert.Null("Missing".LoadResourcesAll<GameSettings>());
        Assert.Equal(
        [
            "Resource files 'Assets/Resources/Empty' not found. Create resource file on path 'Assets/Resources/Empty'",
            "Resource files 'Assets/Resources/Missing' not found. Create resource file on path 'Assets/Resources/Missing'",
        ], _fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void With_a_logger_registered_resource_errors_go_only_through_it()
    {
        var container = new Service(new ZarvoSettings());
        container.RegisterSingle<ILoggerService>(new LoggerService(), ServiceType.Project);

        "Nothing".LoadResources<GameSettings>();

        // Comparing the whole list also rules out a second, unprefixed copy sent straight to the
        // engine log.
        Assert.Equal(["[Error] Resource file 'Assets/Resources/Nothing' not found. Create resource file on path 'Assets/Resources/Nothing'"],
            _fx.Lines);
        container.DestroyFromBehaviour(ServiceType.Project);
    }
}
