using System.Numerics;
using Creatures;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Services.Story;
using Zarvo.Services;

namespace Yorp.Game.Tests.Story;

/// <summary>Plays the booted game toward places with the keys alone, reading where the animal and the view are
/// as a player reads the screen, and choosing the next key from that.</summary>
/// <remarks>
/// It steers as a player does: the arrow keys turn the view until the place is straight ahead, and W walks or
/// flies away from the camera. Every press goes into the engine's input, so a hidden or covered control does
/// nothing here either.
/// </remarks>
public sealed class Pilot(Play.Play play)
{
    /// <summary>Degrees off the place at which the view is turned again; the turn runs at a few degrees a frame.</summary>
    private const float Aim = 6f;

    private readonly HashSet<Key> _held = [];

    public Play.Play Play => play;

    public AnimalController Animal => play.Animal;

    public Vector3 Position => play.Animal.Position;

    public QuestId Quest => SingleService<IStoryService>.Instance!.ActiveQuest;

    /// <summary>Degrees the view must turn right to have <paramref name="target"/> straight ahead on the ground.</summary>
    public float Bearing(Vector3 target)
    {
        var to = target - Position;
        if (to.X * to.X + to.Z * to.Z < 1e-4f)
            return 0;
        var look = play.CameraForward;
        var delta = MathF.Atan2(to.X, to.Z) - MathF.Atan2(look.X, look.Z);
        return Wrap(delta * 180f / MathF.PI);
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>One frame with exactly these keys held.</summary>
    public void Frame(params Key[] keys)
    {
        foreach (var key in _held.Except(keys).ToList())
        {
            play.World.Input.SetKey(key, false);
            _held.Remove(key);
        }
        foreach (var key in keys)
        {
            play.World.Input.SetKey(key, true);
            _held.Add(key);
        }
        play.Boot.World.Step(1 / 60.0);
    }

    /// <summary>Lets every key go and waits.</summary>
    public void Idle(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            Frame();
    }

    /// <summary>Holds W toward <paramref name="target"/>, turning the view on the way, with <paramref name="extra"/>
    /// held as well, until the animal is within <paramref name="within"/> of it on the ground or
    /// <paramref name="stop"/> holds. False when it did not get there in <paramref name="patience"/> seconds.</summary>
    public bool Toward(Vector3 target, float within, double patience, Func<bool>? stop = null, Func<Key[]>? extra = null)
    {
        for (var t = 0.0; t < patience; t += 1 / 60.0)
        {
            if (stop?.Invoke() == true || Flat(Position, target) < within)
                return true;
            var keys = new List<Key> { Key.W };
            var bearing = Bearing(target);
            if (bearing > Aim)
                keys.Add(Key.Right);
            else if (bearing < -Aim)
                keys.Add(Key.Left);
            if (extra?.Invoke() is { } more)
                keys.AddRange(more);
            Frame([.. keys]);
        }
        return false;
    }

    /// <summary>Turns the view, standing still, until <paramref name="target"/> is ahead.</summary>
    public void Face(Vector3 target, double patience = 4)
    {
        for (var t = 0.0; t < patience && MathF.Abs(Bearing(target)) > Aim / 2; t += 1 / 60.0)
            Frame(Bearing(target) > 0 ? Key.Right : Key.Left);
        Frame();
    }

    /// <summary>Walks through the points in turn; false at the first it did not reach.</summary>
    public bool Route(float within, double patience, Func<bool>? stop, params Vector3[] points)
    {
        foreach (var point in points)
        {
            if (!Toward(point, within, patience, stop))
                return false;
            if (stop?.Invoke() == true)
                return true;
        }
        return true;
    }

    /// <summary>Hops up <paramref name="surfaces"/>, lowest first: walks at the next one above the animal and presses
    /// Space just short of its edge. A fall starts again from whatever the animal stands on.</summary>
    public bool Climb(IReadOnlyList<Area> surfaces, Func<bool> stop, double patience)
    {
        for (var t = 0.0; t < patience; t += 1 / 60.0)
        {
            if (stop())
                return true;
            var on = -1;
            for (var i = 0; i < surfaces.Count; i++)
                if (surfaces[i].Inset(-0.4f).Contains(Position) && Position.Y > surfaces[i].Height - 0.3f)
                    on = i;
            var next = surfaces[Math.Min(on + 1, surfaces.Count - 1)];
            var keys = new List<Key> { Key.W };
            var bearing = Bearing(next.Centre);
            if (bearing > Aim)
                keys.Add(Key.Right);
            else if (bearing < -Aim)
                keys.Add(Key.Left);
            if (Animal.IsGrounded && Position.Y < next.Height - 0.3f && Gap(next) < (on < 0 ? EdgeToJump : GapToJump))
                keys.Add(Key.Space);
            Frame([.. keys]);
        }
        return false;
    }

    /// <summary>How far short of a wall the jump is pressed from the ground.</summary>
    private const float EdgeToJump = 0.8f;

    /// <summary>How far short of the next step the jump is pressed from one: the gaps are a metre and a half, and a
    /// jump carries the animal a little over two.</summary>
    private const float GapToJump = 1.9f;

    /// <summary>The distance on the ground from the animal to the nearest point of <paramref name="area"/>.</summary>
    private float Gap(Area area)
    {
        var p = Position;
        var dx = MathF.Max(MathF.Max(area.MinX - p.X, 0), p.X - area.MaxX);
        var dz = MathF.Max(MathF.Max(area.MinZ - p.Z, 0), p.Z - area.MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void Tap(Key key)
    {
        for (var i = 0; i < 6; i++)
            Frame(key);
        Frame();
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
