using System.Numerics;
using Creatures.UI;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Input;

namespace Yorp.Game.Services.UI.Input;

/// <summary>Makes the stick float: a press anywhere in its area moves the stick under the finger, and the lift puts it back.</summary>
/// <remarks>
/// The movement keys are fingers too, bound to the stick itself: they press it where it rests and push it as far as
/// it goes toward the keys held, so two keys make a diagonal. A touch on the area takes the stick over from the keys
/// until it lifts; the keys held then push it again.
/// </remarks>
public sealed class DynamicJoystickPlacer(Joystick joystick) : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private readonly Dictionary<int, Vector2> _keyPush = new();
    private Vector3 _startPos;
    private int? _touch;

    /// <summary>Which way each key pushes the stick.</summary>
    public static Vector2 PushOf(Key key) => key switch
    {
        Key.W => Vector2.UnitY,
        Key.S => -Vector2.UnitY,
        Key.D => Vector2.UnitX,
        Key.A => -Vector2.UnitX,
        _ => Vector2.Zero,
    };

    protected override void OnStart() => _startPos = joystick.LocalPosition;

    public void OnPointerDown(in PointerEvent e)
    {
        if (e.FromKey)
        {
            _keyPush[e.PointerId] = KeyPush(e.PointerId);
            if (_touch is null)
                PushByKeys();
            return;
        }
        if (_touch is not null)
            return;
        _touch = e.PointerId;
        var x = Math.Clamp(e.LocalPoint.X, -e.RectSize.X, e.RectSize.X);
        var y = Math.Clamp(e.LocalPoint.Y, -e.RectSize.Y, e.RectSize.Y);
        joystick.LocalPosition = new Vector3(x, y, 0);
        joystick.PointerDown(StickPoint(e.LocalPoint));
    }

    public void OnDrag(in PointerEvent e)
    {
        // A key's finger moves only when the stick does; it pushes the same way wherever the stick is.
        if (!e.FromKey && e.PointerId == _touch)
            joystick.Drag(StickPoint(e.LocalPoint));
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (e.FromKey)
        {
            _keyPush.Remove(e.PointerId);
            if (_touch is null)
                PushByKeys();
            return;
        }
        if (e.PointerId != _touch)
            return;
        _touch = null;
        joystick.PointerUp();
        joystick.LocalPosition = _startPos;
        PushByKeys();
    }

    /// <summary>A hidden area hears no lift, so hiding it ends the touch here: the stick lets go by itself, and goes
    /// back to where it rests so that it shows there again rather than under a finger long gone.</summary>
    protected override void OnDisable()
    {
        _keyPush.Clear();
        if (_touch is null)
            return;
        _touch = null;
        joystick.LocalPosition = _startPos;
    }

    /// <summary>The stick pressed at its centre and pushed to its rim toward the sum of the keys held, or let go when none is.</summary>
    private void PushByKeys()
    {
        if (_keyPush.Count == 0)
        {
            if (joystick.IsHeld)
                joystick.PointerUp();
            return;
        }
        var push = Vector2.Zero;
        foreach (var way in _keyPush.Values)
            push += way;
        var centre = StickPoint(new Vector2(joystick.LocalPosition.X, joystick.LocalPosition.Y));
        var point = push == Vector2.Zero ? centre : centre + Vector2.Normalize(push) * joystick.Radius;
        if (joystick.IsHeld)
            joystick.Drag(point);
        else
            joystick.PointerDown(point);
    }

    private Vector2 KeyPush(int pointerId)
    {
        foreach (var component in joystick.Owner.Components)
            if (component is KeyBinding binding && binding.PointerId == pointerId)
                return PushOf(binding.Key);
        return Vector2.Zero;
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
