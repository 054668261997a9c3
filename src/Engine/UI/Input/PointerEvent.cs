using System.Numerics;
using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>What a pointer did to a control: passed by reference to the handlers, so dispatch allocates nothing.</summary>
/// <param name="PointerId">The finger: the input's pointer id, or a key's own id when a key presses the control.</param>
/// <param name="Target">The control's object: the one holding the handlers.</param>
/// <param name="Position">Where the pointer is, in screen pixels from the lower left, y up.</param>
/// <param name="Delta">How far it moved since the last event, in screen pixels.</param>
/// <param name="PressPosition">Where it went down, in screen pixels.</param>
/// <param name="LocalPoint">Where it is in the target's rectangle, in canvas units from the rectangle's lower-left corner.</param>
/// <param name="RectSize">The target's rectangle in canvas units.</param>
/// <param name="Scale">Screen pixels per canvas unit.</param>
/// <param name="Cancelled">On a pointer up: the pointer did not lift, its control went away (hidden, or a key's control covered).</param>
/// <param name="FromKey">Pressed by a key rather than a pointer.</param>
public readonly record struct PointerEvent(
    int PointerId,
    SceneObject Target,
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    Vector2 LocalPoint,
    Vector2 RectSize,
    float Scale,
    bool Cancelled,
    bool FromKey)
{
    /// <summary>The local point as a fraction of the rectangle, (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Normalized => new(
        RectSize.X > 0 ? LocalPoint.X / RectSize.X : 0f,
        RectSize.Y > 0 ? LocalPoint.Y / RectSize.Y : 0f);
}
