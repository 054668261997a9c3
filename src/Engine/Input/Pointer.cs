using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer: a mouse or a finger, by id.</summary>
/// <param name="Position">In pixels from the lower-left corner of the screen, y up, as the interface's rectangles are laid out.</param>
public readonly record struct Pointer(int Id, Vector2 Position, bool Pressed);
