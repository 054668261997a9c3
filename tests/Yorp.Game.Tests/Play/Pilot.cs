using System.Numerics;
using Creatures;
using Engine.Input;
using Yorp.Content.City;
using Yorp.Game.Services.Skills.Shots;
using Yorp.Game.Services.Story;
using Zarvo.Services;
using Steering = Quarn.PedestrianSystem.Steering;

namespace Yorp.Game.Tests.Play;

/// <summary>Plays the booted game as a person at the keyboard does: it looks where things are and presses keys, a
/// frame at a time.</summary>
/// <remarks>
/// It steers as a player does: the arrow keys turn the view until the place is ahead, and W walks or flies away from
/// the camera; Space jumps, F flies, R climbs. It never moves the animal or the camera itself; it only reads where
/// things are, as a player reads the screen, and every press goes into the engine's input, so a hidden or covered
/// control does nothing here either. It remembers the keys it holds, so that a move can let them all go.
/// </remarks>
public sealed class Pilot(Play play)
{
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>Within this of the target's bearing the camera counts as aimed, and the walk to a moving target goes
    /// on while turning up to the wider angle.</summary>
    private const float Aimed = 4f;
    private const float WalkWhileTurning = 35f;

    /// <summary>Degrees off the place at which the view is turned again on the way; the turn runs at a few degrees a frame.</summary>
    private const float OnTheWay = 6f;

    /// <summary>How far short of a wall the jump is pressed from the ground.</summary>
    private const float EdgeToJump = 0.8f;

    /// <summary>How far short of the next step the jump is pressed from one: a walking jump carries the animal a
    /// little over two metres, and it is at its highest after a little under one.</summary>
    private const float GapToJump = 1.9f;

    private readonly HashSet<Key> _held = [];

    /// <summary>Called after every frame, so that a scenario can watch the world while the pilot plays.</summary>
    public event Action? Frame;

    public Play Play => play;

    public AnimalController Animal => play.Animal;

    public Vector3 Position => play.Animal.Position;

    public QuestId Quest => SingleService<IStoryService>.Instance!.ActiveQuest;

    /// <summary>Game seconds the pilot has stepped.</summary>
    public double Time { get; private set; }

    public void Step()
    {
        play.World.Step(FrameSeconds);
        Time += FrameSeconds;
        Frame?.Invoke();
    }

    /// <summary>Frames with the held keys kept as they are.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
            Step();
    }

    public void Press(Key key, bool down)
    {
        if (down ? _held.Add(key) : _held.Remove(key))
            play.World.Input.SetKey(key, down);
    }

    public void ReleaseAll()
    {
        foreach (var key in _held.ToArray())
            Press(key, false);
    }

    /// <summary>A short press of <paramref name="key"/>, the other held keys kept.</summary>
    public void Tap(Key key)
    {
        Press(key, true);
        Run(0.1);
        Press(key, false);
        Step();
    }

    /// <summary>One frame with exactly these keys held.</summary>
    public void StepHolding(params Key[] keys)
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
        Step();
    }

    /// <summary>Lets every key go and waits.</summary>
    public void Idle(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameSeconds)
            StepHolding();
    }

    /// <summary>A short press of <paramref name="key"/> with every other key let go.</summary>
    public void TapAlone(Key key)
    {
        for (var i = 0; i < 6; i++)
            StepHolding(key);
        StepHolding();
    }

    /// <summary>The turn from where the camera looks to <paramref name="target"/>, seen from above; positive to the right.</summary>
    public float Bearing(Vector3 target) => Steering.SignedYaw(play.CameraForward, target - Position);

    public static float Flat(Vector3 a, Vector3 b) => Steering.FlatDistance(a, b);

    /// <summary>Holds the arrow that turns the camera towards <paramref name="target"/>; gives the bearing left.</summary>
    public float Steer(Vector3 target)
    {
        var bearing = Bearing(target);
        Press(Key.Right, bearing > Aimed);
        Press(Key.Left, bearing < -Aimed);
        return bearing;
    }

    /// <summary>Turns the camera onto <paramref name="target"/> standing still, the arrows let go once it is there.</summary>
    public bool Aim(Vector3 target, double patience = 4)
    {
        Press(Key.W, false);
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            if (MathF.Abs(Steer(target)) <= Aimed)
            {
                Press(Key.Left, false);
                Press(Key.Right, false);
                return true;
            }
            Step();
        }
        ReleaseAll();
        return false;
    }

    /// <summary>Turns the view with the arrow keys, every other key let go, until the aim mark lies on
    /// <paramref name="target"/> within <paramref name="within"/> degrees either way, as a player lines up a shot.</summary>
    public bool AimAt(Vector3 target, float within = 1f, double patience = 6)
    {
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            var (yaw, pitch) = MarkOff(target);
            var keys = new List<Key>();
            if (MathF.Abs(yaw) > within)
                keys.Add(yaw > 0 ? Key.Right : Key.Left);
            if (MathF.Abs(pitch) > within)
                keys.Add(pitch > 0 ? Key.Up : Key.Down);
            StepHolding([.. keys]);
            if (keys.Count == 0)
                return true;
        }
        StepHolding();
        return false;
    }

    /// <summary>Degrees from the aim mark to <paramref name="target"/> as seen from the camera: to the right, and up.</summary>
    public (float Yaw, float Pitch) MarkOff(Vector3 target)
    {
        var camera = Engine.Rendering.Camera.MainOf(play.World)!;
        var ray = ShotAim.Direction(camera);
        var to = Vector3.Normalize(target - camera.Transform.Position);
        static float Elevation(Vector3 v) => MathF.Asin(Math.Clamp(v.Y, -1f, 1f)) * 180f / MathF.PI;
        return (Steering.SignedYaw(ray, to), Elevation(to) - Elevation(ray));
    }

    /// <summary>Turns the view, every other key let go, until <paramref name="target"/> is ahead within
    /// <paramref name="within"/> degrees; then lets go for a frame.</summary>
    public void Face(Vector3 target, float within = OnTheWay / 2, double patience = 4)
    {
        for (var t = 0.0; t < patience && MathF.Abs(Bearing(target)) > within; t += FrameSeconds)
            StepHolding(Bearing(target) > 0 ? Key.Right : Key.Left);
        StepHolding();
    }

    /// <summary>Walks until the animal stands within <paramref name="within"/> of the moving <paramref name="target"/>
    /// across the ground: W only while the target is roughly ahead, and a hop when it has walked into something.</summary>
    public bool WalkTo(Func<Vector3> target, float within, double patience = 20)
    {
        var lastProgress = Animal.Position;
        var since = 0.0;
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            var goal = target();
            if (Flat(Animal.Position, goal) <= within)
            {
                ReleaseAll();
                return true;
            }
            var bearing = Steer(goal);
            Press(Key.W, MathF.Abs(bearing) < WalkWhileTurning);
            Step();
            since += FrameSeconds;
            if (Flat(Animal.Position, lastProgress) > 0.5f)
            {
                lastProgress = Animal.Position;
                since = 0;
            }
            else if (since > 1.2 && Animal.IsGrounded)
            {
                // Walked into something low: a bench, a kerb, a person. Hop over it.
                Tap(Key.Space);
                since = 0;
            }
        }
        ReleaseAll();
        return false;
    }

    /// <summary>Faces <paramref name="target"/>, then walks to within <paramref name="near"/> of it on the ground with W
    /// held, turning the view whenever it is more than two degrees off, and lets every key go.
    /// <paramref name="jumpWhen"/> holds Space from the ground when it says so.</summary>
    /// <returns>Whether the animal got there in time.</returns>
    public bool WalkTo(Vector3 target, float near = 0.6f, double patience = 30, Func<Vector3, bool>? jumpWhen = null, bool sprint = false)
    {
        Face(target, within: 10f);
        var arrived = Toward(target, near, patience, extra: Extra, aim: 2f);
        StepHolding();
        return arrived;

        Key[] Extra()
        {
            var keys = new List<Key>();
            if (sprint)
                keys.Add(Key.LeftShift);
            if (jumpWhen?.Invoke(Position) == true && Animal.IsGrounded)
                keys.Add(Key.Space);
            return [.. keys];
        }
    }

    /// <summary>Walks along a line of points, each reached before the next.</summary>
    public bool WalkThrough(IEnumerable<Vector3> points, float near = 0.8f, double patience = 30)
    {
        foreach (var point in points)
            if (!WalkTo(point, near, patience))
                return false;
        return true;
    }

    /// <summary>Holds W toward <paramref name="target"/>, turning the view whenever it is more than
    /// <paramref name="aim"/> degrees off, with <paramref name="extra"/> held as well, until the animal is within
    /// <paramref name="within"/> of it on the ground or <paramref name="stop"/> holds. The keys stay held.
    /// False when it did not get there in <paramref name="patience"/> seconds.</summary>
    public bool Toward(Vector3 target, float within, double patience, Func<bool>? stop = null, Func<Key[]>? extra = null,
        float aim = OnTheWay)
    {
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            if (stop?.Invoke() == true || Flat(Position, target) < within)
                return true;
            var keys = new List<Key> { Key.W };
            var bearing = Bearing(target);
            if (bearing > aim)
                keys.Add(Key.Right);
            else if (bearing < -aim)
                keys.Add(Key.Left);
            if (extra?.Invoke() is { } more)
                keys.AddRange(more);
            StepHolding([.. keys]);
        }
        return false;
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
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            if (stop())
                return true;
            var on = -1;
            for (var i = 0; i < surfaces.Count; i++)
                if (surfaces[i].Inset(-0.4f).Contains(Position) && Position.Y > surfaces[i].Height - 0.3f)
                    on = i;
            // By height, not by order: a fall onto a roof that is none of them goes on from the next one above it.
            var next = surfaces.FirstOrDefault(s => s.Height > Position.Y + 0.3f, surfaces[^1]);
            var keys = new List<Key> { Key.W };
            var bearing = Bearing(next.Centre);
            if (bearing > OnTheWay)
                keys.Add(Key.Right);
            else if (bearing < -OnTheWay)
                keys.Add(Key.Left);
            if (Animal.IsGrounded && Position.Y < next.Height - 0.3f && Gap(next) < (on < 0 ? EdgeToJump : GapToJump))
                keys.Add(Key.Space);
            StepHolding([.. keys]);
        }
        return false;
    }

    /// <summary>Takes off, climbs to <paramref name="height"/> over the ground, flies over <paramref name="target"/> and lets go of the wings there.</summary>
    public bool FlyTo(Vector3 target, float height, double patience = 40)
    {
        Tap(Key.F);
        Run(0.5);
        for (var t = 0.0; t < patience; t += FrameSeconds)
        {
            var flat = Flat(Animal.Position, target);
            if (flat < 2f)
                break;
            Press(Key.R, Animal.Position.Y < height);
            var bearing = Steer(target);
            Press(Key.W, MathF.Abs(bearing) < WalkWhileTurning);
            Step();
        }
        ReleaseAll();
        if (Animal.IsFlying)
            Tap(Key.F);
        for (var t = 0.0; t < 10 && !Animal.IsGrounded; t += FrameSeconds)
            Step();
        Run(0.5);
        return Flat(Animal.Position, target) < 6f && Animal.IsGrounded;
    }

    /// <summary>The distance on the ground from the animal to the nearest point of <paramref name="area"/>.</summary>
    private float Gap(Area area)
    {
        var p = Position;
        var dx = MathF.Max(MathF.Max(area.MinX - p.X, 0), p.X - area.MaxX);
        var dz = MathF.Max(MathF.Max(area.MinZ - p.Z, 0), p.Z - area.MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
