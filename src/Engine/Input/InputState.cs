using System.Numerics;

namespace Engine.Input;

/// <summary>The keys and pointers of this frame, fed by the host before each step.</summary>
/// <remarks>
/// The host sets what is held; the world turns that into this frame's presses and releases.
/// Pointer positions are pixels from the lower-left corner, y up; the desktop's mouse is pointer 0.
/// </remarks>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _next = new bool[KeyCount];
    private readonly bool[] _pressedSinceFrame = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly Dictionary<int, Pointer> _nextPointers = new();
    private readonly List<Pointer> _pointers = new();

    /// <summary>Every key code, for code that scans the whole keyboard.</summary>
    public static IReadOnlyList<Key> AllKeys { get; } = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    /// <summary>Screen size in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public IReadOnlyList<Pointer> Pointers => _pointers;

    /// <summary>The host reports a key held or released.</summary>
    /// <remarks>A key pressed and let go between two frames still counts as held for one frame.</remarks>
    public void SetKey(Key key, bool held)
    {
        var index = (int)key;
        if (index <= 0 || index >= KeyCount)
            return;
        _next[index] = held;
        if (held)
            _pressedSinceFrame[index] = true;
    }

    /// <summary>The host reports a pointer's position and whether it presses.</summary>
    public void SetPointer(int id, Vector2 position, bool pressed) => _nextPointers[id] = new Pointer(id, position, pressed);

    /// <summary>Lets go of every key and pointer, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_next);
        Array.Clear(_pressedSinceFrame);
        foreach (var id in _nextPointers.Keys.ToList())
            _nextPointers[id] = _nextPointers[id] with { Pressed = false };
    }

    /// <summary>Whether any key is held in this frame.</summary>
    public bool AnyKey => Array.IndexOf(_held, true) >= 0;

    /// <summary>Held in this frame.</summary>
    public bool IsHeld(Key key) => IsValid(key) && _held[(int)key];

    /// <summary>Held in this frame and not in the one before.</summary>
    public bool WentDown(Key key) => IsValid(key) && _held[(int)key] && !_previous[(int)key];

    /// <summary>Held in the frame before and not in this one.</summary>
    public bool WentUp(Key key) => IsValid(key) && !_held[(int)key] && _previous[(int)key];

    private static bool IsValid(Key key) => (int)key > 0 && (int)key < KeyCount;

    internal void BeginFrame()
    {
        Array.Copy(_held, _previous, KeyCount);
        for (var i = 0; i < KeyCount; i++)
            _held[i] = _next[i] || _pressedSinceFrame[i];
        Array.Clear(_pressedSinceFrame);
        _pointers.Clear();
        _pointers.AddRange(_nextPointers.Values);
    }
}
