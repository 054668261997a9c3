using System.Numerics;
using Engine.Input;

namespace Yorp.Game.Tests.Play;

/// <summary>Finding the way as a player does: turning the camera with the arrow keys toward where to go and holding W.</summary>
/// <remarks>Positions are only read, to choose the next key; the animal is moved by the keys alone.</remarks>
public static class Steering
{
    private const double Slice = 1 / 30.0;

    /// <summary>The turn, in degrees, from the camera's look on the ground to the way toward <paramref name="target"/>; positive to the right.</summary>
    public static float TurnTo(this Play play, Vector3 target)
    {
        var to = (target - play.Animal.Position) with { Y = 0 };
        if (to.LengthSquared() < 1e-6f)
            return 0;
        to = Vector3.Normalize(to);
        var f = play.CameraForward;
        // Left-handed, y up: from the look toward +x from +z is a turn to the right.
        var right = f.Z * to.X - f.X * to.Z;
        return MathF.Atan2(right, Vector3.Dot(f, to)) * 180 / MathF.PI;
    }

    /// <summary>Turns the camera with the arrow keys until it looks toward <paramref name="target"/>, within a few degrees.</summary>
    public static void Face(this Play play, Vector3 target, float within = 3f, double patience = 6)
    {
        for (var t = 0.0; t < patience; t += Slice)
        {
            var turn = play.TurnTo(target);
            if (MathF.Abs(turn) <= within)
                break;
            Steer(play, turn);
            play.Run(Slice);
        }
        play.Release(Key.Left, Key.Right);
    }

    /// <summary>Walks toward <paramref name="target"/> with W, turning the camera on the way, until within
    /// <paramref name="near"/> on the ground. <paramref name="jumpWhen"/> taps Space when it says so.</summary>
    /// <returns>Whether the animal got there in time.</returns>
    public static bool WalkTo(this Play play, Vector3 target, float near = 0.6f, double patience = 30, Func<Vector3, bool>? jumpWhen = null,
        bool sprint = false)
    {
        play.Face(target, within: 10f);
        play.Hold(Key.W);
        if (sprint)
            play.Hold(Key.LeftShift);
        var arrived = false;
        for (var t = 0.0; t < patience; t += Slice)
        {
            var gap = (target - play.Animal.Position) with { Y = 0 };
            if (gap.Length() <= near)
            {
                arrived = true;
                break;
            }
            var turn = play.TurnTo(target);
            if (MathF.Abs(turn) > 2f)
                Steer(play, turn);
            else
                play.Release(Key.Left, Key.Right);
            if (jumpWhen?.Invoke(play.Animal.Position) == true && play.Animal.IsGrounded)
                play.Hold(Key.Space);
            else
                play.Release(Key.Space);
            play.Run(Slice);
        }
        play.Release(Key.W, Key.LeftShift, Key.Left, Key.Right, Key.Space);
        return arrived;
    }

    /// <summary>Walks along a line of points, each reached before the next.</summary>
    public static bool WalkThrough(this Play play, IEnumerable<Vector3> points, float near = 0.8f, double patience = 30)
    {
        foreach (var point in points)
            if (!play.WalkTo(point, near, patience))
                return false;
        return true;
    }

    /// <summary>Lets the animal come to a stop with no key held.</summary>
    public static void Settle(this Play play, double seconds = 0.6) => play.Run(seconds);

    private static void Steer(Play play, float turn)
    {
        if (turn > 0)
        {
            play.World.Input.SetKey(Key.Left, false);
            play.World.Input.SetKey(Key.Right, true);
        }
        else
        {
            play.World.Input.SetKey(Key.Right, false);
            play.World.Input.SetKey(Key.Left, true);
        }
    }
}
