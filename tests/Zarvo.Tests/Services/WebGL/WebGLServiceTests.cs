/*
 * Checks that the WebGL service answers its three calls with a not-supported line on other
 * platforms, and stays silent without Debug.
 */
using Engine.Platform;
using Zarvo.Services.WebGL;
using Zarvo.Tests.Fakes;

namespace Zarvo.Tests.WebGL;

public sealed class WebGLServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static void CallAll(WebGLService web)
    {
        web.GameIsReady();
        web.GameplayStart();
        web.GameplayStop();
    }

    [Theory]
    [InlineData(AppPlatform.Android, "'Android' is not supported in 'WebGLService'")]
    [InlineData(AppPlatform.Linux, "'Linux' is not supported in 'WebGLService'")]
    public void Each_call_says_it_is_not_supported_on_the_running_platform(AppPlatform platform, string line)
    {
        _fx.WriteAsset("Zarvo/WebGLSettings", """{ "Debug": true }""");
        using var _ = new PlatformScope(platform);

        CallAll(new WebGLService());

        // One line for each of the three calls, so none is skipped or merged as a repeat.
        Assert.Equal([line, line, line], _fx.Lines);
    }

    [Fact]
    public void With_debug_off_the_calls_write_nothing()
    {
        // No settings asset is written, so Debug keeps its default, off.
        CallAll(new WebGLService());

        Assert.Empty(_fx.Lines);
    }
}
