using System.Numerics;
using Creatures;
using Engine.Input;
using Engine.Scenes;
using Yorp.Game.Services.DynamicSpawner;
using Yorp.Game.Services.Story;
using Zarvo.Infrastructure;

namespace Yorp.Game;

/// <summary>Developer keys on the animal: pin a state, walk forward, finish the active quest, sprint, and start the street traffic, without the on-screen controls.</summary>
/// <remarks>
/// L pins <c>state</c> and holds it by input, W walks straight on, P finishes whatever quest is active, E sprints
/// while held, M starts the car spawning.
/// It reads the keys directly, so they work whether or not a control shows.
/// </remarks>
public sealed class TestInput : MonoZarvo
{
    private readonly AnimalStateId _state;
    private readonly AnimalEventListener? _listener;
    private AnimalController? _animal;
    private IStoryService? _story;
    private IDynamicSpawnerService? _dynamicSpawner;

    /// <param name="state">The state that L pins.</param>
    /// <param name="listener">Hears the animal while this component is enabled, and only then.</param>
    public TestInput(AnimalStateId state, AnimalEventListener? listener = null)
    {
        _state = state;
        _listener = listener;
    }

    protected override void OnCreate()
    {
        _animal = Get<AnimalController>();
        _story = GetService<IStoryService>();
        _dynamicSpawner = GetService<IDynamicSpawnerService>();
    }

    protected override void OnEnable()
    {
        if (_listener is not null)
            _listener.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_listener is not null)
            _listener.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (Owner.World?.Input is not { } input)
            return;
        if (input.WentDown(Key.L))
        {
            _animal?.PinState(_state);
            _animal?.PinStateByInput(true);
        }
        if (input.IsHeld(Key.W))
            _animal?.SetMovement(new Vector2(0, 1));
        if (input.WentUp(Key.W))
            _animal?.SetMovement(Vector2.Zero);
        if (input.WentDown(Key.P))
            _story?.TryCompleteQuest();
        if (input.WentDown(Key.E))
            _animal?.SetSprint(true);
        if (input.WentUp(Key.E))
            _animal?.SetSprint(false);
        if (input.WentDown(Key.M))
            _dynamicSpawner?.StartSpawn();
    }
}
