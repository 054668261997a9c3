using System.Numerics;
using Creatures.UI;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Input;

namespace Yorp.Game.Services.UI.Input;

/// <summary>Makes the stick float: a press anywhere in its area moves the stick under the finger, and the lift puts it back.</summary>
public sealed class DynamicJoystickPlacer(Joystick joystick) : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector3 _startPos;

    protected override void OnStart() => _startPos = joystick.LocalPosition;

    public void OnPointerDown(in PointerEvent e)
    {
        var x = Math.Clamp(e.LocalPoint.X, -e.RectSize.X, e.RectSize.X);
        var y = Math.Clamp(e.LocalPoint.Y, -e.RectSize.Y, e.RectSize.Y);
        joystick.LocalPosition = new Vector3(x, y, 0);
        joystick.PointerDown(StickPoint(e.LocalPoint));
    }

    public void OnDrag(in PointerEvent e) => joystick.Drag(StickPoint(e.LocalPoint));

    public void OnPointerUp(in PointerEvent e)
    {
        joystick.PointerUp();
        joystick.LocalPosition = _startPos;
    }

    /// <summary>A point of the area as a point of the stick's own rectangle, from its lower-left corner.</summary>
    private Vector2 StickPoint(Vector2 areaPoint)
    {
        var centre = joystick.LocalPosition;
        var rect = joystick.Get<UiRect>();
        var half = rect is null ? Vector2.Zero : (rect.OffsetMax - rect.OffsetMin) * rect.Pivot;
        return areaPoint - new Vector2(centre.X, centre.Y) + half;
    }
}
