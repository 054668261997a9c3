namespace Engine.UI.Input;

/// <summary>The kinds of pointer event a control can hear.</summary>
internal enum PointerKind
{
    Down,
    Up,
    Drag,
    Click,
    Enter,
    Exit,
}
