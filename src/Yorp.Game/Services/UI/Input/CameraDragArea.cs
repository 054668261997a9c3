using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI.Input;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The right side of the screen: a finger dragged over it, or the arrow keys, turn the camera.</summary>
/// <remarks>
/// It reports screen pixels moved; whoever turns the camera chooses how far a pixel turns it. The arrow keys are
/// fingers bound to the area, so like every key they do nothing while the area is hidden or covered by a window;
/// each held one drags it steadily. Hidden, it reports nothing.
/// </remarks>
public sealed class CameraDragArea : Behaviour, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far the arrow keys move, in pixels a second, as a steady drag would.</summary>
    public const float KeyPixelsPerSecond = 600f;

    /// <summary>The keys that turn the camera, as fingers on the area.</summary>
    public static readonly Key[] Keys = [Key.Right, Key.Left, Key.Up, Key.Down];

    private readonly Dictionary<int, Vector2> _keyPush = new();

    /// <summary>Raised with each move, x right and y up.</summary>
    public event Action<Vector2>? Turned;

    public void OnPointerDown(in PointerEvent e)
    {
        if (e.FromKey)
            _keyPush[e.PointerId] = KeyPush(e.PointerId);
    }

    public void OnPointerUp(in PointerEvent e)
    {
        if (e.FromKey)
            _keyPush.Remove(e.PointerId);
    }

    public void OnDrag(in PointerEvent e)
    {
        if (!e.FromKey)
            Turn(e.Delta);
    }

    protected override void OnUpdate()
    {
        var push = Vector2.Zero;
        foreach (var way in _keyPush.Values)
            push += way;
        if (push != Vector2.Zero)
            Turn(push * KeyPixelsPerSecond * Engine.Timing.Time.UnscaledDelta);
    }

    protected override void OnDisable() => _keyPush.Clear();

    private void Turn(Vector2 delta)
    {
        if (delta != Vector2.Zero)
            Turned?.Invoke(delta);
    }

    private Vector2 KeyPush(int pointerId)
    {
        foreach (var component in Owner.Components)
            if (component is KeyBinding binding && binding.PointerId == pointerId)
                return binding.Key switch
                {
                    Key.Right => Vector2.UnitX,
                    Key.Left => -Vector2.UnitX,
                    Key.Up => Vector2.UnitY,
                    Key.Down => -Vector2.UnitY,
                    _ => Vector2.Zero,
                };
        return Vector2.Zero;
    }
}
