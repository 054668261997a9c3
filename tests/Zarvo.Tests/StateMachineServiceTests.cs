/*
 * Checks how the state machine switches states, what it logs, and what it does with unknown or
 * mismatched types. Machine registers three states that all append to _calls, so that list gives
 * the order of enters and exits across states. Menu and Level are entered without an argument
 * while Loading needs a string, which lets a test ask for the wrong kind. The constructor turns
 * Debug on; a test that wants it off overwrites the asset before it calls Machine.
 */
using Engine.Platform;
using Zarvo.Services.StateMachine;

namespace Zarvo.Tests;

public sealed class StateMachineServiceTests : IDisposable
{
    private readonly ZarvoFixture _fx = new();
    private readonly List<string> _calls = new();

    public StateMachineServiceTests() => _fx.WriteAsset("Zarvo/StateMachineSettings", """{ "Debug": true }""");

    public void Dispose() => _fx.Dispose();

    private class Menu(List<string> calls) : IState
    {
        /// <summary>
        /// GetType gives the runtime type, so Level, which inherits this method, notes
        /// "Level.Enter" rather than "Menu.Enter".
        /// </summary>
        public void Enter() => calls.Add(GetType().Name + ".Enter");

        public void Exit() => calls.Add(GetType().Name + ".Exit");
    }

    private sealed class Level(List<string> calls) : Menu(calls);

    private sealed class Loading(List<string> calls) : IState<string>
    {
        public void Enter(string payload) => calls.Add("Loading.Enter " + payload);

        public void Exit() => calls.Add("Loading.Exit");
    }

    /// <summary>
    /// The order of the additions matters to the expected log lines, which carry a running count
    /// from 1 to 3.
    /// </summary>
    private StateMachineService Machine()
    {
        var machine = new StateMachineService();
        machine.AddState(typeof(Menu), new Menu(_calls));
        machine.AddState(typeof(Level), new Level(_calls));
        machine.AddState(typeof(Loading), new Loading(_calls));
        return machine;
    }

    [Fact]
    public void Entering_exits_the_active_state_first_and_reenters_the_same_one()
    {
        var machine = Machine();

        machine.Enter<Menu>();
        // Asks for the state that is already active, through the overload taking a type: it is
        // exited and entered again, not ignored.
        machine.Enter(typeof(Menu));
        machine.Enter<Loading, string>("Level1");
        machine.Enter<Level>();

        Assert.Equal(["Menu.Enter", "Menu.Exit", "Menu.Enter", "Menu.Exit", "Loading.Enter Level1", "Loading.Exit", "Level.Enter"], _calls);
        Assert.Equal(
        [
            "Add 'Menu' state to list. Count states: 1", "Add 'Level' state to list. Count states: 2",
            "Add 'Loading' state to list. Count states: 3", "Enter 'Menu' state", "Enter 'Menu' state",
            "Enter 'Loading' state", "Enter 'Level' state",
        ], _fx.Lines);
    }

    [Fact]
    public void Entering_an_unknown_type_exits_the_active_state_and_leaves_none_active()
    {
        var machine = Machine();
        machine.Enter<Menu>();

        // Menu is exited before the lookup fails, and nothing takes its place. Entering Level
        // afterwards therefore adds no second "Menu.Exit".
        machine.Enter(typeof(string));
        machine.Enter<Level>();

        Assert.Equal(["Menu.Enter", "Menu.Exit", "Level.Enter"], _calls);
        Assert.Equal(["State 'String' is not found", "Cannot change state. Wrong state type"], _fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void Entering_with_the_wrong_kind_makes_the_state_active_without_entering_it()
    {
        var machine = Machine();

        // Loading is found but cannot be entered without its payload. It still becomes the active
        // state, so the next change calls its Exit although its Enter never ran.
        machine.Enter(typeof(Loading));
        machine.Enter<Menu>();

        Assert.Equal(["Loading.Exit", "Menu.Enter"], _calls);
        Assert.Equal(["Cannot change state. Wrong state type"], _fx.Sink.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_type_added_twice_fails_and_with_debug_off_only_errors_are_written()
    {
        _fx.WriteAsset("Zarvo/StateMachineSettings", """{ "Debug": false }""");
        var machine = Machine();

        // The failed addition leaves the first Menu in place, so entering it below logs no error.
        Assert.Throws<ArgumentException>(() => machine.AddState(typeof(Menu), new Menu(_calls)));
        machine.Enter<Menu>();
        machine.Enter(typeof(int));

        Assert.Equal(["State 'Int32' is not found", "Cannot change state. Wrong state type"], _fx.Lines);
    }
}
