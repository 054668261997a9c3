using System.Numerics;

namespace Creatures.Effects;

/// <summary>One explosion as those near it learn of it.</summary>
/// <param name="Radius">Within this, things are pushed.</param>
/// <param name="Force">The impulse at the centre, in newton seconds; it falls to nothing at the radius.</param>
public readonly record struct ExplosionBlast(Explosion Source, Vector3 Position, float Radius, float Force);
