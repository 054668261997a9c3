/*
 * Checks which provider the remote config service picks from its settings, and that a game can
 * supply its own typed config. The first test drives the service by hand through Init; the second
 * boots a world with a project behaviour that registers the typed service, then asks that
 * behaviour for it.
 */
using Engine.Platform;
using Zarvo.Infrastructure;
using Zarvo.Services.FirebaseRemoteConfig;
using Zarvo.Services.RemoteConfig;

namespace Zarvo.Tests.Services.RemoteConfig;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    public struct Tuning
    {
        public int Lives;
    }

    /// <summary>
    /// The value 7 matches no provider and ends at the local one.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(LocalRemoteConfigProvider), "Local Remote Config Provider successfully initialized")]
    [InlineData(1, typeof(CustomRemoteConfigProvider), "Custom Remote Config Provider successfully initialized")]
    [InlineData(2, typeof(FirebaseRemoteConfigProvider), "Firebase Remote Config Provider successfully initialized")]
    [InlineData(7, typeof(LocalRemoteConfigProvider), "Local Remote Config Provider successfully initialized")]
    public void The_settings_choose_the_provider_and_an_unknown_value_falls_back_to_the_local_one(int provider, Type expected, string line)
    {
        _fx.WriteAsset("Zarvo/RemoteConfigSettings", $$"""{ "Debug": true, "RemoteConfigProvider": {{provider}} }""");
        var service = new RemoteConfigService();

        service.Init();

        Assert.IsType(expected, service.Provider);
        // The list is exact, so the fallback for 7 logs nothing beyond the local provider's usual
        // line.
        Assert.Equal([line], _fx.Lines);
    }

    /// <summary>A game that switches the typed remote config on and supplies it.</summary>
    private sealed class ConfiguredProject : ProjectBehaviourBase
    {
        /// <summary>
        /// The instance is registered in this hook under its interface, the type by which the test
        /// later asks for it.
        /// </summary>
        protected override void RegisterFirebaseRemoteConfigService() =>
            RegisterService<IFirebaseRemoteConfigService<Tuning>>(new FirebaseRemoteConfigService<Tuning>(new Tuning { Lives = 3 }));

        protected override void PostAwake()
        {
        }
    }

    [Fact]
    public void A_game_that_supplies_the_typed_service_gets_its_default_back_after_start_up_without_an_error()
    {
        _fx.WriteRootSettings(debug: false, "FirebaseRemoteConfig");
        var behaviour = new ConfiguredProject();
        _fx.StartWorld(() => behaviour);

        var service = behaviour.GetService<IFirebaseRemoteConfigService<Tuning>>();

        Assert.True(service!.IsReady);
        // The 3 is the default handed to the constructor above; a zero would mean that default was
        // lost.
        Assert.Equal(3, service.GetConfigData().Lives);
        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));
    }
}
