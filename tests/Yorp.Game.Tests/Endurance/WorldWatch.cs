using System.Numerics;
using Creatures;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.City;
using Yorp.Game.Interactive;

namespace Yorp.Game.Tests.Endurance;

/// <summary>What must hold after every frame of a long run: every position a number, the animal inside the city.</summary>
/// <remarks>The animal and the cameras are looked at every frame; the crowd, the cars and the items, which take a
/// walk over the whole scene to find, a few times a second.</remarks>
public sealed class WorldWatch
{
    /// <summary>How far past the walls' inner face the animal may be before it counts as out: the walls are thick, but
    /// a body's centre can reach a little into them for a step.</summary>
    private const float WallSlack = 1f;
    private const float BelowGround = -2f;
    private const double SweepEvery = 0.25;

    private readonly World _world;
    private readonly ProblemLog _problems;
    /// <summary>A step longer than this is a new animal after a reload, not a walk.</summary>
    private const float LongestStep = 5f;

    private AnimalController? _animal;
    private Vector3? _last;
    private double _nextSweep;

    public WorldWatch(World world, ProblemLog problems)
    {
        _world = world;
        _problems = problems;
    }

    /// <summary>How far the animal went, in metres: that the run played rather than stood.</summary>
    public double Travelled { get; private set; }

    public void Check(double now)
    {
        if (_animal is null || _animal.IsDestroyed)
        {
            _animal = _world.FindFirst<AnimalController>();
            _last = null;
        }
        if (_animal is not null && !_animal.IsDestroyed)
        {
            var at = _animal.Transform.Position;
            CheckAnimal(at);
            if (_last is { } last && Vector3.Distance(last, at) is var step and < LongestStep)
                Travelled += step;
            _last = at;
        }
        for (var i = 0; i < Camera.EnabledCount; i++)
            Finite("camera", Camera.EnabledAt(i).Owner);
        if (now < _nextSweep)
            return;
        _nextSweep = now + SweepEvery;
        foreach (var pedestrian in _world.FindAll<Pedestrian>())
            Finite("pedestrian", pedestrian.Owner);
        foreach (var car in _world.FindAll<Vehicle>())
            Finite("car", car.Owner);
        foreach (var item in _world.FindAll<GrabItem>())
            Finite("item", item.Owner);
    }

    private void CheckAnimal(Vector3 at)
    {
        if (!IsFinite(at))
        {
            _problems.Add($"the animal stands at {at}");
            return;
        }
        var edge = CityPlan.HalfSide + WallSlack;
        if (MathF.Abs(at.X) > edge || MathF.Abs(at.Z) > edge || at.Y < BelowGround || at.Y > CityPlan.Ceiling + WallSlack)
            _problems.Add($"the animal left the city: {at}");
    }

    private void Finite(string what, SceneObject obj)
    {
        var at = obj.Transform.Position;
        if (!IsFinite(at))
            _problems.Add($"{what} '{obj.Name}' stands at {at}");
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
