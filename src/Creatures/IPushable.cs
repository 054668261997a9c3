using System.Numerics;

namespace Creatures;

/// <summary>Something moved by sweeps rather than by the solver, which a blast can still push.</summary>
public interface IPushable
{
    /// <summary>A push as an impulse, in newton seconds; the receiver divides by its own mass.</summary>
    void Push(Vector3 impulse);
}
