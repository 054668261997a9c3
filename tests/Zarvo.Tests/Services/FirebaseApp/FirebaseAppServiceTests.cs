/*
 * Checks the backend app service in two ways. One test boots a whole world with the local SDK and
 * steps it until the asynchronous dependency check lets setup finish, noting which thread setup
 * resumed on. The failure tests build the service directly over a scripted SDK and await
 * InitAsync, expecting one error line and no app. Another asks the local SDK for its status alone.
 */
using System.Diagnostics;
using Engine.Platform;
using Sdks.Backend;
using Zarvo.Services;
using Zarvo.Services.FirebaseApp;

namespace Zarvo.Tests.FirebaseApp;

public sealed class FirebaseAppServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();

    public FirebaseAppServiceTests() => _fx.WriteAsset("Zarvo/FirebaseAppSettings", """{ "Debug": true }""");

    public void Dispose() => _fx.Dispose();

    /// <summary>Notes the thread that initialises it, which is the thread the setup resumed on.</summary>
    private sealed class ThreadProbe : ServiceBase, IProjectProbeService
    {
        /// <summary>
        /// Stays null until Init runs, so a probe that was never initialised fails the thread
        /// comparison too.
        /// </summary>
        public int? InitThread { get; private set; }

        public override void Init() => InitThread = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void With_the_local_sdk_the_setup_waits_for_the_check_and_resumes_on_the_main_thread()
    {
        _fx.WriteRootSettings(false, "FirebaseApp");
        var probe = new ThreadProbe();
        // The probe joins the project group as a game service, so its Init is part of the same
        // setup that waits for the dependency check.
        var behaviour = new TestProjectBehaviour { GameServices = b => b.Register<IProjectProbeService>(probe) };
        var world = _fx.StartWorld(() => behaviour);
        var clock = Stopwatch.StartNew();
        // The check completes away from this loop, and setup can only continue while the world is
        // stepped. The time cap turns a setup that never resumes into a failed assertion.
        while (behaviour.PostAwakeCalls == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            world.Step(1 / 60.0);
        }

        Assert.Equal(1, behaviour.PostAwakeCalls);
        // The test thread steps the world and so plays the main thread. A continuation left on a
        // pool thread would give another id.
        Assert.Equal(Environment.CurrentManagedThreadId, probe.InitThread);
        Assert.Equal(LocalBackendSdk.DefaultAppName, behaviour.GetService<IFirebaseAppService>()!.Instance!.Name);
        Assert.Equal(["FirebaseApp successfully initialized"], _fx.Lines);
    }

    /// <summary>
    /// Three ways to fail: a status other than Available, a task that ends in an exception, and a
    /// delegate that throws before it returns a task. Delegates are used so that the failure
    /// happens inside the service's call.
    /// </summary>
    public static TheoryData<Func<Task<DependencyStatus>>, string> Failures => new()
    {
        { () => Task.FromResult(DependencyStatus.UnavailableMissing), "Could not resolve all Firebase dependencies: UnavailableMissing" },
        { () => Task.FromException<DependencyStatus>(new IOException("disk full")), "Could not resolve all Firebase dependencies: disk full" },
        { () => throw new InvalidOperationException("no SDK"), "Could not resolve all Firebase dependencies: no SDK" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task An_unusable_sdk_or_a_failed_check_is_one_error_and_no_app(Func<Task<DependencyStatus>> check, string line)
    {
        var service = new FirebaseAppService(new ScriptedSdk(check));

        await service.InitAsync();

        // InitAsync must complete normally even when the check throws, leaving Instance null for
        // callers to test.
        Assert.Null(service.Instance);
        Assert.Equal([line], _fx.Sink.Messages(LogLevel.Error));
        // Together with the error check above, this shows that the failure is logged once and that
        // no success line follows it.
        Assert.Equal([line], _fx.Lines);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableOutdated)]
    public async Task The_local_sdk_reports_the_status_it_was_given(DependencyStatus status) =>
        Assert.Equal(status, await new LocalBackendSdk(status).CheckAndFixDependenciesAsync());

    private sealed class ScriptedSdk(Func<Task<DependencyStatus>> check) : IBackendSdk
    {
        /// <summary>
        /// Throws so that asking for the app after a failed check cannot go unnoticed: it would
        /// surface as an exception or change the expected error line.
        /// </summary>
        public IBackendApp DefaultInstance => throw new InvalidOperationException("asked for the app of an unusable SDK");

        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => check();
    }
}
