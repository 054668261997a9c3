using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI.Input;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The right side of the screen: a finger dragged over it, or the arrow keys, turn the camera.</summary>
/// <remarks>It reports screen pixels moved; whoever turns the camera chooses how far a pixel turns it. Hidden, it reports nothing.</remarks>
public sealed class CameraDragArea : Behaviour, IDragHandler
{
    /// <summary>How far the arrow keys move, in pixels a second, as a steady drag would.</summary>
    public const float KeyPixelsPerSecond = 600f;

    /// <summary>Raised with each move, x right and y up.</summary>
    public event Action<Vector2>? Turned;

    public void OnDrag(in PointerEvent e) => Turn(e.Delta);

    protected override void OnUpdate()
    {
        if (Owner.World?.Input is not { } input)
            return;
        var push = new Vector2(Axis(input, Key.Right, Key.Left), Axis(input, Key.Up, Key.Down));
        if (push != Vector2.Zero)
            Turn(push * KeyPixelsPerSecond * Engine.Timing.Time.UnscaledDelta);
    }

    private void Turn(Vector2 delta)
    {
        if (delta != Vector2.Zero)
            Turned?.Invoke(delta);
    }

    private static float Axis(InputState input, Key positive, Key negative) =>
        (input.IsHeld(positive) ? 1f : 0f) - (input.IsHeld(negative) ? 1f : 0f);
}
