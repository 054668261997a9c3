using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>Moves every playing effect of a world once a frame, and skips those too far from the main camera to matter.</summary>
/// <remarks>
/// Runs in the animation stage, after routines, so that a property set or an effect started by game code this frame
/// shows this frame. Binders write first, then the particles move. A culled effect is frozen, not aged: a fire left
/// behind down the street is still burning when the player comes back.
/// </remarks>
public sealed class EffectsSystem
{
    /// <summary>Beyond this many metres from the main camera an effect is neither moved nor drawn: past the haze, a
    /// few pixels of smoke are not worth their cost.</summary>
    public const float DefaultCullDistance = 150f;

    private static readonly ConditionalWeakTable<World, EffectsSystem> Systems = new();
    private readonly World _world;
    private readonly List<VisualEffect> _effects = new();

    private EffectsSystem(World world) => _world = world;

    public float CullDistance { get; set; } = DefaultCullDistance;

    /// <summary>Effects on active objects, in the order they were switched on.</summary>
    public int Count => _effects.Count;

    public VisualEffect this[int index] => _effects[index];

    /// <summary>Particles alive after the last frame, in effects that were not culled.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Effects moved in the last frame.</summary>
    public int SimulatedCount { get; private set; }

    /// <summary>The effects of a world, made and added to it on first use.</summary>
    public static EffectsSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Systems.GetValue(world, static w =>
        {
            var system = new EffectsSystem(w);
            w.Effects = system;
            return system;
        });
    }

    public void Animate(float deltaTime)
    {
        var eye = Camera.MainOf(_world)?.Transform.Position;
        var reach = CullDistance * CullDistance;
        var particles = 0;
        var simulated = 0;
        for (var i = 0; i < _effects.Count; i++)
        {
            var effect = _effects[i];
            effect.RunBinders();
            effect.IsCulled = eye is { } e && System.Numerics.Vector3.DistanceSquared(effect.Transform.Position, e) > reach;
            if (effect.IsCulled)
                continue;
            effect.Simulate(deltaTime);
            particles += effect.AliveCount;
            simulated++;
        }
        ParticleCount = particles;
        SimulatedCount = simulated;
    }

    internal void Add(VisualEffect effect)
    {
        if (!_effects.Contains(effect))
            _effects.Add(effect);
    }

    internal void Remove(VisualEffect effect) => _effects.Remove(effect);
}
