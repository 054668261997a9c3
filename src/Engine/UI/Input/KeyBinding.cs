using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>Binds a key to the control on its object: while the key is held it presses the control as a finger would.</summary>
/// <remarks>
/// The key's finger goes down on the control's <see cref="Point"/> when the key goes down, and lifts when it is
/// released, so controls that act on press and those that act while held both work. It presses only a control that is
/// shown and that nothing drawn above covers at that point: a key does nothing under a window. Should its control be
/// hidden or covered while held, the finger lets go (a cancelled pointer up) and the key must be pressed again.
/// The painter draws the key's name on the control in a small badge.
/// </remarks>
public sealed class KeyBinding : Component
{
    // Far above any real pointer id, so a key's finger never shares one with a touch.
    private const int FirstKeyPointer = 1 << 20;
    private static int _nextPointer = FirstKeyPointer;

    public KeyBinding(Key key)
    {
        Key = key;
        Slot = new PointerSlot(Interlocked.Increment(ref _nextPointer), fromKey: true);
    }

    public Key Key { get; set; }

    /// <summary>Where the finger presses, as a fraction of the control's rectangle; the centre by default.</summary>
    public Vector2 Point { get; set; } = new(0.5f, 0.5f);

    /// <summary>Whether the painter shows the key's name on the control.</summary>
    public bool ShowBadge { get; set; } = true;

    /// <summary>The text of the badge; the key's usual name unless set.</summary>
    public string? BadgeText { get; set; }

    public string Badge => BadgeText ?? KeyNames.Of(Key);

    /// <summary>The pointer id of this key's finger in the events it causes.</summary>
    public int PointerId => Slot.Id;

    /// <summary>Whether its finger is down on the control.</summary>
    public bool IsPressing => Slot.Down;

    internal PointerSlot Slot { get; }
}
