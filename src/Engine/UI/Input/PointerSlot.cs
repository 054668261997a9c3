using System.Numerics;
using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>What the interface remembers about one finger between frames: what it holds and what it hovers.</summary>
internal sealed class PointerSlot(int id, bool fromKey)
{
    public int Id { get; } = id;

    public bool FromKey { get; } = fromKey;

    public bool Down { get; set; }

    /// <summary>The control it pressed, which gets every event until the finger lifts; null over nothing.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>Whether the pressed control responds; a group may have made it inert.</summary>
    public bool PressedInteractable { get; set; }

    public SceneObject? Hovered { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Still reported by the input this frame.</summary>
    public bool Seen { get; set; }
}
