using System.Numerics;
using Engine;
using Engine.Input;

namespace Yorp.Game.Tests.Endurance;

/// <summary>A careless player on a desktop: the game's control keys held and let go at random, the mouse pressed,
/// dragged and clicked anywhere on the screen, and now and then the window losing focus for a while.</summary>
/// <remarks>
/// Everything goes into the engine's input as the desktop host feeds it; while the window is out of focus the host
/// feeds nothing, so neither does this. Seeded, so a run that finds a fault can be run again.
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

    // While the game stands paused a player soon presses Esc again, or clicks about the settings window.
    private const double ResumesPerSecond = 0.4;

    private readonly World _world;
    private readonly Random _random;
    private readonly Func<bool> _gamePaused;
    private readonly Dictionary<Key, double> _heldUntil = new();
    private readonly List<Key> _due = new();
    private double _now;
    private double _mouseUntil = -1;
    private Vector2 _mouseAt, _mouseVelocity;
    private double _focusBackAt = -1;

    /// <param name="gamePaused">Whether the game stands paused under its settings window.</param>
    public RandomPlayer(World world, Random random, Func<bool> gamePaused)
    {
        _world = world;
        _random = random;
        _gamePaused = gamePaused;
    }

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
        else if (_random.NextDouble() < ActionsPerSecond * delta)
            Act();
    }

    /// <summary>Lets go of everything at once, as the host does when focus goes.</summary>
    public void LoseFocus(double seconds)
    {
        _world.Input.ReleaseAll();
        _heldUntil.Clear();
        _mouseUntil = -1;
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
        else if (pick < FocusShare + EscapeShare)
            TapEscape();
        else if (pick < FocusShare + EscapeShare + MouseShare)
            StartMouse();
        else
            PressKey();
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
