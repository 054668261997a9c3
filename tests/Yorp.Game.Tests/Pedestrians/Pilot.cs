using System.Numerics;
using Creatures;
using Engine.Input;
using Quarn.PedestrianSystem;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>Plays the animal as a person at the keyboard does: it looks where things are and presses keys, a frame at a time.</summary>
/// <remarks>
/// It turns the camera with the arrow keys until the target lies ahead, walks with W, jumps with Space when it has
/// walked into something, flies with F, climbs with R and spits with Q. It never moves the animal or the camera
/// itself; it only reads where things are, as a player reads the screen.
/// </remarks>
internal sealed class Pilot(Play.Play play)
{
    /// <summary>Within this of the target's bearing the camera counts as aimed, and the walk goes on while turning up to the wider angle.</summary>
    private const float Aimed = 4f;
    private const float WalkWhileTurning = 35f;

    private readonly HashSet<Key> _held = new();

    /// <summary>Called after every frame, so that a scenario can watch the world while the pilot plays.</summary>
    public event Action? Frame;


    public AnimalController Animal => play.Animal;

    public double Time { get; private set; }

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1 / 60.0)
            Step();
    }

    public void Step()
    {
        play.World.Step(1 / 60.0);
        Time += 1 / 60.0;
        Frame?.Invoke();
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

    public void Tap(Key key)
    {
        Press(key, true);
        Run(0.1);
        Press(key, false);
        Step();
    }

    /// <summary>The turn from where the camera looks to <paramref name="target"/>, seen from above; positive to the right.</summary>
    public float Bearing(Vector3 target) => Steering.SignedYaw(play.CameraForward, target - Animal.Position);

    /// <summary>Holds the arrow that turns the camera towards <paramref name="target"/>; gives the bearing left.</summary>
    public float Steer(Vector3 target)
    {
        var bearing = Bearing(target);
        Press(Key.Right, bearing > Aimed);
        Press(Key.Left, bearing < -Aimed);
        return bearing;
    }

    /// <summary>Turns the camera onto <paramref name="target"/> standing still.</summary>
    public bool Aim(Vector3 target, double patience = 4)
    {
        Press(Key.W, false);
        for (var t = 0.0; t < patience; t += 1 / 60.0)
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

    /// <summary>Walks until the animal stands within <paramref name="within"/> of <paramref name="target"/> across the ground.</summary>
    public bool WalkTo(Func<Vector3> target, float within, double patience = 20)
    {
        var lastProgress = Animal.Position;
        var since = 0.0;
        for (var t = 0.0; t < patience; t += 1 / 60.0)
        {
            var goal = target();
            if (Steering.FlatDistance(Animal.Position, goal) <= within)
            {
                ReleaseAll();
                return true;
            }
            var bearing = Steer(goal);
            Press(Key.W, MathF.Abs(bearing) < WalkWhileTurning);
            Step();
            since += 1 / 60.0;
            if (Steering.FlatDistance(Animal.Position, lastProgress) > 0.5f)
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

    /// <summary>Takes off, climbs to <paramref name="height"/> over the ground, flies over <paramref name="target"/> and lets go of the wings there.</summary>
    public bool FlyTo(Vector3 target, float height, double patience = 40)
    {
        Tap(Key.F);
        Run(0.5);
        for (var t = 0.0; t < patience; t += 1 / 60.0)
        {
            var flat = Steering.FlatDistance(Animal.Position, target);
            if (flat < 2f)
                break;
            Press(Key.R, Animal.Position.Y < height);
            var bearing = Steer(target);
            Press(Key.W, MathF.Abs(bearing) < WalkWhileTurning && Animal.Position.Y > height * 0.6f);
            Step();

        }
        ReleaseAll();
        if (Animal.IsFlying)
            Tap(Key.F);
        for (var t = 0.0; t < 10 && !Animal.IsGrounded; t += 1 / 60.0)
            Step();
        Run(0.5);
        return Steering.FlatDistance(Animal.Position, target) < 6f && Animal.IsGrounded;
    }
}
