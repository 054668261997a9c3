using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Creatures.UI;

/// <summary>The on-screen movement stick: a knob dragged inside a ring, reported as an axis of at most 1.</summary>
/// <remarks>
/// Pointer points are in the stick's own rectangle, from its lower-left corner in canvas units, as the
/// layout's screen-to-local conversion gives them; the ring's centre is the rectangle's pivot. Within the dead
/// zone the axis is zero, and beyond it the axis grows from zero, so a resting thumb never creeps. The stick
/// floats: whoever places it sets <see cref="LocalPosition"/> under the press before passing the press on.
/// </remarks>
public sealed class Joystick : Behaviour
{
    private readonly float _radius;
    private readonly float _deadZone;

    /// <param name="radius">How far the knob travels from the centre, in canvas units.</param>
    /// <param name="deadZone">The share of the radius that counts as no push.</param>
    public Joystick(float radius = 90f, float deadZone = 0.12f)
    {
        if (!(radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The stick needs a positive radius");
        _radius = radius;
        _deadZone = Math.Clamp(deadZone, 0f, 0.95f);
    }

    public float Radius => _radius;

    /// <summary>x right, y up, at most 1 long.</summary>
    public Vector2 Axis { get; private set; }

    /// <summary>The knob's offset from the centre in canvas units, for drawing.</summary>
    public Vector2 Knob { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>Raised whenever <see cref="Axis"/> changes, and with zero when the pointer lifts.</summary>
    public event Action<Vector2>? AxisChanged;

    /// <summary>Where the stick's centre sits in its parent: its rectangle's point anchor offset, or its transform without a rectangle.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            if (Get<UiRect>() is not { } rect)
                return Transform.LocalPosition;
            var size = rect.OffsetMax - rect.OffsetMin;
            var centre = rect.OffsetMin + size * rect.Pivot;
            return new Vector3(centre, 0);
        }
        set
        {
            if (Get<UiRect>() is not { } rect)
            {
                Transform.LocalPosition = value;
                return;
            }
            var size = rect.OffsetMax - rect.OffsetMin;
            rect.OffsetMin = new Vector2(value.X, value.Y) - size * rect.Pivot;
            rect.OffsetMax = rect.OffsetMin + size;
        }
    }

    public void PointerDown(Vector2 localPoint)
    {
        IsHeld = true;
        Drag(localPoint);
    }

    public void Drag(Vector2 localPoint)
    {
        if (!IsHeld || !float.IsFinite(localPoint.X + localPoint.Y))
            return;
        var offset = localPoint - Centre();
        var length = offset.Length();
        Knob = length > _radius ? offset / length * _radius : offset;
        var share = Math.Min(length / _radius, 1f);
        var push = share <= _deadZone ? 0f : (share - _deadZone) / (1f - _deadZone);
        Report(length > 0 ? offset / length * push : Vector2.Zero);
    }

    public void PointerUp()
    {
        IsHeld = false;
        Knob = Vector2.Zero;
        Report(Vector2.Zero);
    }

    /// <summary>A lifted finger while the stick is switched off still lets go of the character.</summary>
    protected override void OnDisable()
    {
        if (IsHeld || Axis != Vector2.Zero)
            PointerUp();
    }

    private void Report(Vector2 axis)
    {
        if (axis == Axis)
            return;
        Axis = axis;
        AxisChanged?.Invoke(axis);
    }

    /// <summary>The pivot of its own rectangle, in the rectangle's lower-left-based units.</summary>
    private Vector2 Centre() => Get<UiRect>() is { } rect ? (rect.OffsetMax - rect.OffsetMin) * rect.Pivot : Vector2.Zero;
}
