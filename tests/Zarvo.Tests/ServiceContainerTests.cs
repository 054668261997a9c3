/*
 * Covers the service container through a service's whole life: registration, lookup, setup,
 * ticking, pausing and destruction. Services are registered one by one, then set up or destroyed
 * by group, while ticks and pauses walk the registered entries. Probes write their steps to one
 * list and the container writes its log to the fixture's sink, so tests compare both the order of
 * calls and the text. Registered instances and the container are also held in static fields, which
 * tests check after a group is destroyed.
 */
using Engine.Platform;
using Zarvo.Services;
using Zarvo.Services.SaveLoad;
using Zarvo.Services.StateMachine;

namespace Zarvo.Tests;

public sealed class ServiceContainerTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The debug flag turns on the container's progress lines; errors are written either way.
    /// </summary>
    private static ZarvoSettings Settings(bool debug) => new() { Debug = debug };

    [Fact]
    public void A_second_registration_under_a_taken_interface_is_refused_and_the_first_stays()
    {
        var container = new Service(Settings(debug: false));
        var first = new AlphaService(_calls);

        container.RegisterSingle<IAlphaService>(first, ServiceType.Project);
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Project);

        Assert.Same(first, container.GetSingle<IAlphaService>());
        // The message takes its group from the registration argument, although AlphaService is a
        // scene service by type.
        Assert.Equal(["Project service 'AlphaService' is already registered"], _fx.Sink.Messages(LogLevel.Error));
        // Destroying the scene group removes the service even though it was registered with
        // Project, because its interface marks it as a scene service.
        container.DestroyFromBehaviour(ServiceType.Scene);
        Assert.Null(SingleService<IAlphaService>.Instance);
    }

    /// <summary>
    /// The group in the message comes from the interface's marker, and an interface without one is
    /// called Unknown. The hint depends on whose interface it is: the framework's own points to the
    /// settings, others ask for a registration.
    /// </summary>
    public static TheoryData<Func<Service, object?>, string> Lookups => new()
    {
        { c => c.GetSingle<IAlphaService>(), "Scene service 'IAlphaService' not registered. Register the service 'IAlphaService'" },
        { c => c.GetSingle<IProjectProbeService>(), "Project service 'IProjectProbeService' not registered. Register the service 'IProjectProbeService'" },
        { c => c.GetSingle<IUnmarkedService>(), "Unknown service 'IUnmarkedService' not registered. Register the service 'IUnmarkedService'" },
        { c => c.GetSingle<IStateMachineService>(), "Project service 'IStateMachineService' not registered. " + ZarvoConstants.SettingsHint },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_of_an_unregistered_interface_yields_nothing_and_names_the_group_and_a_hint(
        Func<Service, object?> lookup, string error)
    {
        var container = new Service(Settings(debug: false));

        Assert.Null(lookup(container));

        // The whole list is compared, so creating the container with debug off must write nothing
        // either.
        Assert.Equal([error], _fx.Lines);
    }

    [Fact]
    public void The_group_is_the_class_marker_not_the_registration_argument()
    {
        var container = new Service(Settings(debug: true));
        // The interface has no marker but the class is a scene service, so the class decides and
        // the Project argument only shows up in the log text.
        container.RegisterSingle<ISceneMarkedService>(new SceneMarkedService(_calls), ServiceType.Project);
        container.RegisterSingle<IUnmarkedService>(new UnmarkedService(_calls), ServiceType.Project);

        Assert.True(container.SetupFromBehaviourAsync(ServiceType.Project).IsCompletedSuccessfully);
        Assert.True(container.SetupFromBehaviourAsync(ServiceType.Scene).IsCompletedSuccessfully);
        container.UpdateFromBehaviour();
        // Pausing reaches every registered service, even UnmarkedService, which neither setup
        // touched. Ticks are stricter: UnmarkedService is tickable, but it never became ready and
        // gets none.
        container.PauseFromBehaviour(true);
        container.DestroyFromBehaviour(ServiceType.Project);
        container.DestroyFromBehaviour(ServiceType.Scene);

        Assert.Equal(
        [
            "SceneMarkedService.Inject", "SceneMarkedService.Init", "SceneMarkedService.Tick",
            "SceneMarkedService.Pause True", "UnmarkedService.Pause True", "SceneMarkedService.Destroy",
        ], _calls);
        Assert.Contains("Project service 'SceneMarkedService' registered. Count services: 1", _fx.Lines);
        // Registration logged this service under Project, removal logs it under Scene. The count
        // of 1 left is UnmarkedService.
        Assert.Contains("Scene service 'SceneMarkedService' remove. Count services: 1", _fx.Lines);
        Assert.Null(SingleService<ISceneMarkedService>.Instance);
        // A service without a marker belongs to neither group, so destroying both leaves it
        // registered.
        Assert.NotNull(SingleService<IUnmarkedService>.Instance);
    }

    [Fact]
    public void Setup_and_destroy_come_pass_by_pass_and_offer_the_group_to_the_saved_list()
    {
        var container = new Service(Settings(debug: true));
        container.RegisterSingle<ISaveLoadService>(new RecordingSaveLoad(_calls), ServiceType.Project);
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Scene);
        container.RegisterSingle<IBetaService>(new BetaService(_calls), ServiceType.Scene);
        // Drops the registration lines so the comparison below starts at setup.
        _fx.Sink.Clear();

        var setup = container.SetupFromBehaviourAsync(ServiceType.Scene);
        // Setup has already finished at this point, since none of these services waits in
        // InitAsync. The assertion on the task below confirms it.
        container.DestroyFromBehaviour(ServiceType.Scene);

        Assert.True(setup.IsCompletedSuccessfully);
        // Each pass covers the whole group before the next begins, so when Beta runs Init, Alpha
        // and Beta have both been injected. Destruction works the same way: all services are
        // destroyed, then taken off the saved list, then removed. The counts go from 3 to 2 to 1
        // because the save-load service stays.
        Assert.Equal(
        [
            "Scene service 'AlphaService' injected", "Scene service 'BetaService' injected",
            "Scene service 'AlphaService' initiated", "Scene service 'BetaService' initiated",
            "Scene service 'AlphaService' add to 'Saved List'", "Scene service 'BetaService' add to 'Saved List'",
            "Scene service 'AlphaService' is ready", "Scene service 'BetaService' is ready",
            "Scene service 'AlphaService' destroyed", "Scene service 'BetaService' destroyed",
            "Scene service 'AlphaService' remove from 'Saved List'", "Scene service 'BetaService' remove from 'Saved List'",
            "Scene service 'AlphaService' invoke action 'Remove'", "Scene service 'BetaService' invoke action 'Remove'",
            "Scene service 'AlphaService' remove. Count services: 2", "Scene service 'BetaService' remove. Count services: 1",
        ], _fx.Lines);
        Assert.Equal(
        [
            "AlphaService.Inject", "BetaService.Inject", "AlphaService.Init", "BetaService.Init",
            "saved AlphaService", "saved BetaService", "AlphaService.Destroy", "BetaService.Destroy",
            "unsaved AlphaService", "unsaved BetaService",
        ], _calls);
        // The project group is still alive, so destroying the scene group must leave the static
        // container in place.
        Assert.Same(container, Service.Container);
    }

    [Fact]
    public void With_debug_off_the_container_writes_only_its_errors()
    {
        var container = new Service(Settings(debug: false));
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Scene);
        Assert.True(container.SetupFromBehaviourAsync(ServiceType.Scene).IsCompletedSuccessfully);
        container.PauseFromBehaviour(true);
        container.DestroyFromBehaviour(ServiceType.Scene);
        container.DestroyFromBehaviour(ServiceType.Project);

        Assert.Empty(_fx.Lines);
        // With both groups destroyed the static reference is cleared. Compare the previous test,
        // where only the scene group went.
        Assert.Null(Service.Container);
    }

    [Fact]
    public void A_new_entry_takes_the_slot_freed_most_recently()
    {
        var container = new Service(Settings(debug: false));
        container.RegisterSingle<IProjectProbeService>(new ProjectProbeService(_calls), ServiceType.Project);
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Scene);
        container.RegisterSingle<IBetaService>(new BetaService(_calls), ServiceType.Scene);
        // Project, Alpha and Beta hold slots 0, 1 and 2. This frees 1 and then 2, so the next
        // Alpha takes 2, Beta takes 1, and Gamma, with no free slot left, gets 3.
        container.DestroyFromBehaviour(ServiceType.Scene);
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Scene);
        container.RegisterSingle<IBetaService>(new BetaService(_calls), ServiceType.Scene);
        container.RegisterSingle<IGammaService>(new GammaService(_calls), ServiceType.Scene);
        // Removes the Destroy lines recorded above, leaving only the pause walk.
        _calls.Clear();

        container.PauseFromBehaviour(false);

        // Pausing goes by slot, not by time of registration, so Beta in slot 1 comes before Alpha
        // in slot 2.
        Assert.Equal(
            ["ProjectProbeService.Pause False", "BetaService.Pause False", "AlphaService.Pause False", "GammaService.Pause False"],
            _calls);
        container.DestroyFromBehaviour(ServiceType.Scene);
        container.DestroyFromBehaviour(ServiceType.Project);
    }

    [Fact]
    public void A_failing_inject_stops_the_setup_so_no_service_of_the_group_becomes_ready()
    {
        var container = new Service(Settings(debug: true));
        container.RegisterSingle<IAlphaService>(new AlphaService(_calls), ServiceType.Scene);
        container.RegisterSingle<IBetaService>(new FailingService(_calls), ServiceType.Scene);
        container.RegisterSingle<IGammaService>(new GammaService(_calls), ServiceType.Scene);

        // The exception ends up in the returned task instead of being thrown here, so the test can
        // go on and look at the half-finished group.
        var setup = container.SetupFromBehaviourAsync(ServiceType.Scene);
        // Alpha was injected but never became ready, so this update must leave no Tick line.
        container.UpdateFromBehaviour();
        container.PauseFromBehaviour(true);

        Assert.IsType<InvalidOperationException>(setup.Exception?.InnerException);
        // Gamma comes after the failing service and is never injected, and no Init runs at all.
        // All three still receive the pause, as they remain registered.
        Assert.Equal(["AlphaService.Inject", "AlphaService.Pause True", "FailingService.Pause True", "GammaService.Pause True"], _calls);
        Assert.DoesNotContain(_fx.Lines, l => l.EndsWith("initiated") || l.EndsWith("is ready"));
        container.DestroyFromBehaviour(ServiceType.Scene);
    }

    [Fact]
    public void The_tick_walks_allocate_nothing()
    {
        var container = new Service(Settings(debug: false));
        // The recording probes build a string on each tick, which would spoil the measurement, so
        // a service that only increments a number is used.
        var counting = new CountingService();
        container.RegisterSingle<IGammaService>(counting, ServiceType.Scene);
        // Gives the walk an entry it must pass over. Ticking it would build strings and show up as
        // allocated bytes.
        container.RegisterSingle<IUnmarkedService>(new UnmarkedService(_calls), ServiceType.Scene);
        Assert.True(container.SetupFromBehaviourAsync(ServiceType.Scene).IsCompletedSuccessfully);
        // One unmeasured round first, so one-time costs of the first calls don't count as
        // allocations of the walk.
        container.UpdateFromBehaviour();
        container.FixedUpdateFromBehaviour();
        container.LateUpdateFromBehaviour();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            container.UpdateFromBehaviour();
            container.FixedUpdateFromBehaviour();
            container.LateUpdateFromBehaviour();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 101 rounds, the warm-up included, with three ticks each: 101 * 3 = 303.
        Assert.Equal(303, counting.Ticks);
        container.DestroyFromBehaviour(ServiceType.Scene);
    }
}
