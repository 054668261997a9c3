/*
 * Checks how the project and scene behaviours start, run and end their groups of services. A test
 * writes or deletes the root settings through the ZarvoFixture, starts a world with a project
 * behaviour and often a level, and steps it by frames. Two records then tell what happened:
 * _calls, which the test services fill with their own lifecycle calls, and the log kept by the
 * fixture. Many checks compare whole sequences, so a changed order or log text fails them. Tests
 * clear the records midway when only the later part matters.
 */
using System.Text.RegularExpressions;
using Engine.Platform;
using Zarvo.Services;
using Zarvo.Services.StateMachine;

namespace Zarvo.Tests;

public sealed class BootstrapTests : IDisposable
{
    private const double Frame = 1 / 60.0;
    private readonly ZarvoFixture _fx = new();
    /// <summary>
    /// Project and scene services write to the same list, so it also shows the order between the
    /// two groups. xUnit creates the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose() => _fx.Dispose();

    private TestProjectBehaviour ProjectWithProbe() =>
        new() { GameServices = b => b.Register<IProjectProbeService>(new ProjectProbeService(_calls)) };

    /// <summary>
    /// The order of registration, alpha, beta, gamma, is what the tests on walking order compare
    /// against.
    /// </summary>
    private TestSceneBehaviour LevelWithThree() => new(b =>
    {
        b.Register<IAlphaService>(new AlphaService(_calls));
        b.Register<IBetaService>(new BetaService(_calls));
        b.Register<IGammaService>(new GammaService(_calls));
    });

    /// <summary>
    /// The dot in the suffix matters: "X.LateTick" does not end with ".Tick", so late ticks are
    /// left out.
    /// </summary>
    private List<string> Ticks() => _calls.Where(c => c.EndsWith(".Tick")).ToList();

    [Fact]
    public void Default_toggles_register_the_logger_first_and_leave_switched_off_services_to_the_settings_hint()
    {
        // Debug has to be on because the registrations are read from the log. No service toggle is
        // written, so the defaults decide what is registered.
        _fx.WriteAsset("ZarvoSettings", """{ "Debug": true }""");
        var behaviour = new TestProjectBehaviour();
        _fx.StartWorld(() => behaviour);

        // The pattern is tied only to the end of the line, so text in front of the message does
        // not matter. Lines that do not match are dropped, and the names keep their log order.
        var registered = _fx.Lines.Select(l => Regex.Match(l, @"Project service '(\w+)' registered\. Count services: \d+$"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(["LoggerService", "CoroutineRunnerService", "EventBusService", "FactoryService", "PreferencesService"], registered);
        Assert.Equal(1, behaviour.PostAwakeCalls);

        // A service that is switched off comes back as null, and the single error of the run
        // points to the settings.
        Assert.Null(behaviour.GetService<IStateMachineService>());
        var error = Assert.Single(_fx.Sink.Messages(LogLevel.Error));
        Assert.EndsWith("[Error] Project service 'IStateMachineService' not registered. " + ZarvoConstants.SettingsHint, error);
    }

    [Fact]
    public void After_a_level_reload_the_scene_services_are_walked_in_reverse()
    {
        _fx.WriteRootSettings(debug: true);
        var world = _fx.StartWorld(ProjectWithProbe, LevelWithThree);
        world.LoadScene("Level");
        world.Step(Frame);
        Assert.Equal(["ProjectProbeService.Tick", "AlphaService.Tick", "BetaService.Tick", "GammaService.Tick"], Ticks());
        // Both records are cleared so that the checks below see only the reload.
        _calls.Clear();
        _fx.Sink.Clear();

        world.LoadScene("Level");
        world.Step(Frame);

        Assert.Equal(["ProjectProbeService.Tick", "GammaService.Tick", "BetaService.Tick", "AlphaService.Tick"], Ticks());
        // The old services are destroyed in registration order. The new ones are registered in
        // that order too, but injected, initialised and ticked from gamma back to alpha. The
        // filter has no dot and so drops late ticks as well.
        Assert.Equal(["AlphaService.Destroy", "BetaService.Destroy", "GammaService.Destroy",
            "GammaService.Inject", "BetaService.Inject", "AlphaService.Inject",
            "GammaService.Init", "BetaService.Init", "AlphaService.Init"], _calls.Where(c => !c.EndsWith("Tick")));
        var lines = _fx.Lines.ToList();
        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));
        Assert.True(lines.IndexOf("'Scene Behaviour' destroyed") < lines.IndexOf("Scene service 'AlphaService' registered. Count services: 2"));
        // The count starts at 2 because the project's probe service outlives the level and is the
        // first. Readiness also comes only after the whole group is initialised.
        Assert.Equal(
        [
            "Scene service 'AlphaService' registered. Count services: 2",
            "Scene service 'BetaService' registered. Count services: 3",
            "Scene service 'GammaService' registered. Count services: 4",
            "Scene service 'GammaService' injected", "Scene service 'BetaService' injected", "Scene service 'AlphaService' injected",
            "Scene service 'GammaService' initiated", "Scene service 'BetaService' initiated", "Scene service 'AlphaService' initiated",
            "Scene service 'GammaService' is ready", "Scene service 'BetaService' is ready", "Scene service 'AlphaService' is ready",
        ], lines.SkipWhile(l => l != "'Scene Behaviour' destroyed").Skip(1));
    }

    [Fact]
    public void A_level_goes_by_the_root_settings_the_project_loaded_and_does_not_read_them_again()
    {
        _fx.WriteRootSettings(debug: true);
        var world = _fx.StartWorld(ProjectWithProbe, LevelWithThree);
        // With the file gone, a second read would log a missing resource, so the empty error list
        // shows that the level used the settings already loaded.
        _fx.DeleteAsset("ZarvoSettings");
        _fx.Sink.Clear();

        world.LoadScene("Level");
        world.Step(Frame);

        Assert.Empty(_fx.Sink.Messages(LogLevel.Error));
        Assert.Contains("Scene service 'AlphaService' is ready", _fx.Lines);
        Assert.Contains("AlphaService.Tick", _calls);
    }

    [Fact]
    public void Only_a_change_of_the_pause_state_reaches_the_services()
    {
        _fx.WriteRootSettings(debug: true);
        var behaviour = ProjectWithProbe();
        _fx.StartWorld(() => behaviour);
        _fx.Sink.Clear();

        // The first false equals the state at the start and the second true repeats the one
        // before, so only two of the four calls get through.
        foreach (var paused in new[] { false, true, true, false })
            behaviour.NotifyPause(paused);

        Assert.Equal(["ProjectProbeService.Pause True", "ProjectProbeService.Pause False"], _calls.Where(c => c.Contains("Pause")));
        Assert.Equal(["Service 'ProjectProbeService' paused 'True'", "Service 'ProjectProbeService' paused 'False'"], _fx.Lines);
    }

    [Fact]
    public void The_project_behaviour_says_it_is_destroyed_after_its_group_is_gone()
    {
        _fx.WriteRootSettings(debug: true);
        var world = _fx.StartWorld(ProjectWithProbe, LevelWithThree);
        world.LoadScene("Level");
        _fx.Sink.Clear();

        world.Shutdown();

        // Everything up to the end of the scene is skipped. The project's service goes first, then
        // the container, and the behaviour reports itself last.
        Assert.Equal(
        [
            "Project service 'ProjectProbeService' destroyed",
            "Project service 'ProjectProbeService' invoke action 'Remove'",
            "Project service 'ProjectProbeService' remove. Count services: 0",
            "'Service container' removed",
            "'Project Behaviour' destroyed",
        ], _fx.Lines.SkipWhile(l => l != "'Scene Behaviour' destroyed").Skip(1));
        Assert.Null(Service.Container);
    }

    [Fact]
    public void Switched_on_services_without_a_default_and_an_unwritten_post_awake_say_what_to_realize()
    {
        // StateMachine has a default and is created, while the other two only produce an error
        // each. The errors do not follow the order of the names given here.
        _fx.WriteRootSettings(debug: false, "SaveLoad", "FirebaseRemoteConfig", "StateMachine");
        // Keeping the default PostAwake is what brings the third error, which asks for the loading
        // logic.
        var behaviour = new TestProjectBehaviour { KeepDefaultPostAwake = true };
        _fx.StartWorld(() => behaviour);

        Assert.Equal(
        [
            "'FirebaseRemoteConfig' realization missing. Realize the service in the inherited from 'Bootstrap' class",
            "'SaveLoad' realization missing. Realize the service in the inherited from 'Bootstrap' class",
            "Realize next loading logic in the 'PostAwake' in the inherited from 'Bootstrap' class",
        ], _fx.Sink.Messages(LogLevel.Error));
        Assert.NotNull(behaviour.GetService<IStateMachineService>());
    }

    [Fact]
    public void Without_root_settings_nothing_is_registered_post_awake_is_not_called_and_the_start_fails()
    {
        _fx.DeleteAsset("ZarvoSettings");
        var behaviour = ProjectWithProbe();
        var world = _fx.StartWorld(() => behaviour);
        // The extra frame shows that nothing ticks after the failed start: _calls stays empty and
        // the log holds only the two lines.
        world.Step(Frame);

        Assert.Equal(
        [
            "Resource file 'Assets/Resources/ZarvoSettings' not found. " + ZarvoConstants.SettingsHint,
            "InvalidOperationException: The root settings 'ZarvoSettings' could not be loaded; no service can start",
        ], _fx.Lines);
        Assert.Null(Service.Container);
        Assert.Equal(0, behaviour.PostAwakeCalls);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_failing_scene_setup_is_logged_and_leaves_the_scene_services_unready()
    {
        _fx.WriteRootSettings(debug: false);
        var level = new TestSceneBehaviour(b =>
        {
            b.Register<IAlphaService>(new AlphaService(_calls));
            // The exception thrown in its injection stops the whole scene group: PostAwake is not
            // called and even the sound AlphaService gets no tick. The project's service goes on
            // ticking.
            b.Register<IBetaService>(new FailingService(_calls));
        });
        var world = _fx.StartWorld(ProjectWithProbe, () => level);
        world.LoadScene("Level");
        world.Step(Frame);

        Assert.Equal(["InvalidOperationException: inject failed"], _fx.Sink.Messages(LogLevel.Exception));
        Assert.Equal(0, level.PostAwakeCalls);
        Assert.Equal(["ProjectProbeService.Tick"], Ticks());
    }

    [Fact]
    public void A_waiting_initialisation_resumes_inside_a_frame_and_only_then_readies_the_group()
    {
        _fx.WriteRootSettings(debug: false);
        var waiting = new WaitingService(_calls);
        var behaviour = new TestProjectBehaviour { GameServices = b => b.Register<IProjectProbeService>(waiting) };
        var world = _fx.StartWorld(() => behaviour);
        world.Step(Frame);
        // Pausing does not wait for readiness: the service gets the call while its initialisation
        // is still held at the gate, though the frame before gave it no tick.
        behaviour.NotifyPause(true);

        // Opening the gate must not run the rest of the initialisation on the spot, so the service
        // is still unready until a frame is stepped.
        waiting.Gate.SetResult();
        Assert.False(waiting.IsReady);
        world.Step(Frame);
        world.Step(Frame);

        Assert.True(waiting.IsReady);
        Assert.Equal(1, behaviour.PostAwakeCalls);
        // It resumes with the frame's continuations, after the update and before the late update.
        Assert.Equal(["WaitingService.Inject", "WaitingService.Pause True", "WaitingService.LateTick"], _calls.Take(3));
    }
}
