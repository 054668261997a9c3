using System.Numerics;
using Engine;
using Engine.Input;

namespace Yorp.Game.Tests.Endurance;

/// <summary>What the player can see: where the animal is, where the camera looks, and the nearest thing to go for.</summary>
public interface ISight
{
    bool Look(out Vector3 animal, out Vector3 cameraForward);

    /// <summary>The nearest item to grab (or car to spit at), if any.</summary>
    Vector3? Nearest(Vector3 from, bool item);

    /// <summary>Whether the animal holds an item.</summary>
    bool Holding { get; }
}

/// <summary>A careless player on a desktop: the game's control keys held and let go at random, the mouse pressed,
/// dragged and clicked anywhere on the screen, and now and then the window losing focus for a while. Now and then it
/// goes for something: flies to the nearest item, grabs it, carries it up and lets it fall, or walks to a car and spits
/// and drops dung on it.</summary>
/// <remarks>
/// Everything goes into the engine's input as the desktop host feeds it; while the window is out of focus the host
/// feeds nothing, so neither does this. Errands steer as a player does, with the stick held forward and the camera
/// turned by the arrow keys. Seeded, so a run that finds a fault can be run again.
/// </remarks>
public sealed class RandomPlayer
{
    /// <summary>The keys of the controls: stick, arrows for the camera, jump, sprint, fly, climb, dive, spit, dung, catch.</summary>
    public static readonly Key[] ControlKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Space, Key.LeftShift, Key.F, Key.R, Key.C, Key.Q, Key.Z, Key.E,
    ];

    private const int Mouse = 0;

    // Actions a second of play; the stick keys are picked more often, as a player walks more than anything else.
    private const double ActionsPerSecond = 3;
    private const double EscapeShare = 0.015;
    private const double FocusShare = 0.01;
    private const double MouseShare = 0.25;
    private const double ErrandShare = 0.05;
    private const float FacingSlack = 0.3f;
    private const float ItemReach = 2.5f;
    private const float SpitReach = 6f;
    private const float RoofStep = 2f;
    private const float FarWalk = 20f;
    private const float NearFlight = 12f;
    private const float CruiseHeight = 28f;

    // While the game stands paused a player soon presses Esc again, or clicks about the settings window.
    private const double ResumesPerSecond = 0.4;

    private readonly World _world;
    private readonly Random _random;
    private readonly Func<bool> _gamePaused;
    private readonly ISight? _sight;
    private double _errandUntil = -1, _nextLook, _nextUse, _dropAt = -1;
    private bool _errandForItem, _tookOff;
    private Vector3? _target;
    private readonly Dictionary<Key, double> _heldUntil = new();
    private readonly List<Key> _due = new();
    private double _now;
    private double _mouseUntil = -1;
    private Vector2 _mouseAt, _mouseVelocity;
    private double _focusBackAt = -1;

    /// <param name="gamePaused">Whether the game stands paused under its settings window.</param>
    public RandomPlayer(World world, Random random, Func<bool> gamePaused, ISight? sight = null)
    {
        _world = world;
        _random = random;
        _gamePaused = gamePaused;
        _sight = sight;
    }

    public int Errands { get; private set; }

    public bool OutOfFocus => _focusBackAt >= 0;

    public int FocusLosses { get; private set; }

    public int EscapePresses { get; private set; }

    /// <summary>Feeds this frame's input, before the frame of <paramref name="delta"/> seconds is stepped.</summary>
    public void Feed(double delta)
    {
        _now += delta;
        if (OutOfFocus)
        {
            if (_now >= _focusBackAt)
            {
                _focusBackAt = -1;
                _world.SetApplicationPaused(false);
            }
            return;
        }

        LetGoOfDueKeys();
        MoveMouse(delta);
        if (_gamePaused() && !_heldUntil.ContainsKey(Key.Escape) && _random.NextDouble() < ResumesPerSecond * delta)
            TapEscape();
        else if (_errandUntil >= 0)
            RunErrand();
        else if (_random.NextDouble() < ActionsPerSecond * delta)
            Act();
    }

    /// <summary>Lets go of everything at once, as the host does when focus goes.</summary>
    public void LoseFocus(double seconds)
    {
        _world.Input.ReleaseAll();
        _heldUntil.Clear();
        _mouseUntil = -1;
        _errandUntil = -1;
        _world.SetApplicationPaused(true);
        _focusBackAt = _now + seconds;
        FocusLosses++;
    }

    /// <summary>Takes the hands off: every key and the mouse let go, and the window back in focus.</summary>
    public void LetGo()
    {
        _world.Input.ReleaseAll();
        _heldUntil.Clear();
        _mouseUntil = -1;
        _errandUntil = -1;
        if (OutOfFocus)
        {
            _focusBackAt = -1;
            _world.SetApplicationPaused(false);
        }
    }

    /// <summary>Presses Esc for a few frames' time, as a player does to pause or resume.</summary>
    public void TapEscape()
    {
        _world.Input.SetKey(Key.Escape, true);
        _heldUntil[Key.Escape] = _now + Between(0.02, 0.2);
        EscapePresses++;
    }

    private void Act()
    {
        var pick = _random.NextDouble();
        if (pick < FocusShare)
            LoseFocus(Between(0.1, 8));
        else if (pick > 1 - ErrandShare && _sight is not null)
            GoFor(item: _random.NextDouble() < 0.6, Between(5, 25));
        else if (pick < FocusShare + EscapeShare)
            TapEscape();
        else if (pick < FocusShare + EscapeShare + MouseShare)
            StartMouse();
        else
            PressKey();
    }

    /// <summary>Goes for the nearest item (or car) for a while, leaving the random keys alone meanwhile.</summary>
    public void GoFor(bool item, double seconds)
    {
        foreach (var key in _heldUntil.Keys)
            _world.Input.SetKey(key, false);
        _heldUntil.Clear();
        _errandForItem = item;
        _errandUntil = _now + seconds;
        _target = null;
        _nextLook = _now;
        _tookOff = false;
        _dropAt = -1;
        Errands++;
    }

    /// <summary>Stick forward, the camera turned toward the target, and the skill pressed once in reach.</summary>
    private void RunErrand()
    {
        if (_now >= _errandUntil || !_sight!.Look(out var animal, out var forward))
        {
            EndErrand();
            return;
        }
        if (_errandForItem && _sight.Holding)
        {
            Carry();
            return;
        }
        if (_now >= _nextLook)
        {
            _target = _sight.Nearest(animal, _errandForItem);
            _nextLook = _now + 1;
        }
        if (_target is not { } target)
        {
            EndErrand();
            return;
        }
        var to = (target - animal) with { Y = 0 };
        var distance = to.Length();
        var ahead = distance > 0.01f ? to / distance : forward;
        // Positive when the target lies to the right of the look, in this left-handed, y-up world.
        var side = forward.Z * ahead.X - forward.X * ahead.Z;
        var facing = Vector3.Dot(forward, ahead) > 0 && MathF.Abs(side) < FacingSlack;
        _world.Input.SetKey(Key.Right, !facing && side > 0);
        _world.Input.SetKey(Key.Left, !facing && side <= 0);
        var reach = _errandForItem ? ItemReach : SpitReach;
        // Most items stand on roofs and the cars are few and far: fly, above the roofs while far, and dive once near.
        var rise = target.Y - animal.Y;
        var far = distance > NearFlight;
        if ((rise > RoofStep || distance > FarWalk) && !_tookOff)
        {
            _world.Input.SetKey(Key.F, true);
            _heldUntil[Key.F] = _now + 0.1;
            _tookOff = true;
        }
        _world.Input.SetKey(Key.W, distance > reach * 0.6f && (rise < 0.5f || distance > 3 * reach));
        // Let go now and then: a key held from before its control showed does not press it.
        var pressing = _now % 2 < 1.8;
        _world.Input.SetKey(Key.R, pressing && _tookOff && (far ? animal.Y < CruiseHeight : rise > -1.5f));
        _world.Input.SetKey(Key.C, pressing && _tookOff && !far && rise < -1.5f);
        if (distance < reach && _now >= _nextUse)
        {
            var key = _errandForItem ? Key.E : _random.NextDouble() < 0.7 ? Key.Q : Key.Z;
            _world.Input.SetKey(key, true);
            _heldUntil[key] = _now + 0.1;
            _nextUse = _now + Between(0.3, 1.5);
        }
    }

    /// <summary>Up with the item for a few seconds, then the catch key again to let it fall.</summary>
    private void Carry()
    {
        if (_dropAt < 0)
            _dropAt = _now + Between(1.5, 5);
        _world.Input.SetKey(Key.W, false);
        _world.Input.SetKey(Key.Left, false);
        _world.Input.SetKey(Key.Right, false);
        _world.Input.SetKey(Key.R, _now % 2 < 1.8);
        if (_now < _dropAt)
            return;
        _world.Input.SetKey(Key.E, true);
        _heldUntil[Key.E] = _now + 0.1;
        EndErrand();
    }

    private void EndErrand()
    {
        _errandUntil = -1;
        foreach (var key in (Key[])[Key.W, Key.Left, Key.Right, Key.R, Key.C])
            _world.Input.SetKey(key, false);
    }

    private void PressKey()
    {
        // Half the presses go to the stick, so that the animal gets somewhere.
        var key = _random.NextDouble() < 0.5 ? ControlKeys[_random.Next(4)] : ControlKeys[_random.Next(ControlKeys.Length)];
        var hold = _random.NextDouble() < 0.4 ? Between(0.02, 0.15) : Between(0.2, 4);
        _world.Input.SetKey(key, true);
        _heldUntil[key] = _now + hold;
    }

    /// <summary>A click where the pointer lands, or a drag from there at a steady speed in some direction.</summary>
    private void StartMouse()
    {
        var screen = _world.Input.ScreenSize;
        _mouseAt = new Vector2((float)_random.NextDouble() * screen.X, (float)_random.NextDouble() * screen.Y);
        var click = _random.NextDouble() < 0.4;
        var angle = _random.NextDouble() * Math.Tau;
        var speed = click ? 0 : Between(50, 1500);
        _mouseVelocity = new Vector2((float)(Math.Cos(angle) * speed), (float)(Math.Sin(angle) * speed));
        _mouseUntil = _now + (click ? Between(0.01, 0.12) : Between(0.1, 2.5));
        _world.Input.SetPointer(Mouse, _mouseAt, true);
    }

    private void MoveMouse(double delta)
    {
        if (_mouseUntil < 0)
            return;
        if (_now >= _mouseUntil)
        {
            _world.Input.SetPointer(Mouse, _mouseAt, false);
            _mouseUntil = -1;
            return;
        }
        // The pointer may leave the window while dragged; the host reports it where it is, outside or not.
        _mouseAt += _mouseVelocity * (float)delta;
        _world.Input.SetPointer(Mouse, _mouseAt, true);
    }

    private void LetGoOfDueKeys()
    {
        _due.Clear();
        foreach (var (key, until) in _heldUntil)
            if (_now >= until)
                _due.Add(key);
        foreach (var key in _due)
        {
            _world.Input.SetKey(key, false);
            _heldUntil.Remove(key);
        }
    }

    private double Between(double low, double high) => low + _random.NextDouble() * (high - low);
}
