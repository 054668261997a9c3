using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>One stream of particles in an effect: how many are born and when, how they fly, and how they look over life.</summary>
/// <remarks>
/// Directions and offsets are in the effect object's own axes. Names of properties make a value of the effect drive
/// part of the emitter at run time; each must be declared on the <see cref="EffectDefinition"/> before the emitter is
/// added, so that a misspelt name fails when the recipe is built rather than doing nothing in play.
/// </remarks>
public sealed class Emitter
{
    public string Name { get; init; } = "Emitter";

    /// <summary>Particles born all at once, <see cref="BurstDelay"/> seconds after each play.</summary>
    public int Burst { get; init; }

    public float BurstDelay { get; init; }

    /// <summary>Particles born per second while the effect plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds the rate runs after each play; 0 runs it until the effect is stopped.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds from birth to death.</summary>
    public FloatRange Lifetime { get; init; } = 1f;

    /// <summary>Metres per second at birth, along a direction inside the cone.</summary>
    public FloatRange Speed { get; init; } = 1f;

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Half-angle of the cone of birth directions, in degrees: 0 straight along, 180 any way at all.</summary>
    public float ConeAngle { get; init; } = 25f;

    /// <summary>Particles are born anywhere inside a ball of this radius around the origin.</summary>
    public float SpawnRadius { get; init; }

    /// <summary>Where the origin lies from the effect object, in its axes.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Downward acceleration in metres per second squared; negative lifts, as warm smoke rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Share of the speed lost per second, so that a burst slows to a drift.</summary>
    public float Drag { get; init; }

    /// <summary>Edge length at birth, in metres; <see cref="SizeOverLife"/> scales it.</summary>
    public FloatRange StartSize { get; init; } = 0.3f;

    public FloatRamp SizeOverLife { get; init; } = FloatRamp.Constant(1);

    public ColorRamp ColorOverLife { get; init; } = ColorRamp.Constant(Color.White);

    /// <summary>How much each particle's brightness may differ from its neighbours', so a crowd of them is not one flat colour.</summary>
    public float ShadeVariation { get; init; } = 0.1f;

    public ParticleShape Shape { get; init; } = ParticleShape.Quad;

    /// <summary>Turn about a random axis of their own; otherwise they face the camera.</summary>
    public bool Tumble { get; init; }

    /// <summary>Degrees per second that each particle turns, either way.</summary>
    public FloatRange Spin { get; init; } = 0f;

    public ParticleBlend Blend { get; init; } = ParticleBlend.Alpha;

    /// <summary>Drawn at its own colour, without sun or shade: flames and sparks. Additive particles always glow.</summary>
    public bool Glow { get; init; }

    /// <summary>Whether the sun shades it: only see-through particles that do not glow.</summary>
    public bool Lit => Blend == ParticleBlend.Alpha && !Glow;

    public EffectSpace Space { get; init; } = EffectSpace.World;

    /// <summary>Most particles alive at once. The pool is made this size and never grows: a full pool skips births.</summary>
    public int Capacity { get; init; } = 64;

    /// <summary>A float property that multiplies the rate: a fire's intensity.</summary>
    public string? RateProperty { get; init; }

    /// <summary>A float property that multiplies the size.</summary>
    public string? SizeProperty { get; init; }

    /// <summary>A float property that multiplies the opacity: a fade in or out.</summary>
    public string? AlphaProperty { get; init; }

    /// <summary>The alpha property is read the other way round, as how far the emitter is faded out: 1 hides it.</summary>
    public bool AlphaFadesOut { get; init; }

    /// <summary>A vector property read as red, green and blue that multiplies the colour: a splat's paint.</summary>
    public string? ColorProperty { get; init; }

    /// <summary>A vector property that places the origin in world space instead of the object: a marker on a moving point.</summary>
    public string? PositionProperty { get; init; }

    /// <summary>A vector property, a world point that particles are pulled to at <see cref="Attraction"/>.</summary>
    public string? TargetProperty { get; init; }

    /// <summary>Metres per second squared towards the target.</summary>
    public float Attraction { get; init; }

    /// <summary>True when the rate never runs out: the effect lives until stopped.</summary>
    public bool Loops => Rate > 0 && Duration <= 0;

    public override string ToString() => Name;
}
