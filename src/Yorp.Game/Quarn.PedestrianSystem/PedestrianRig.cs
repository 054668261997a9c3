using Engine.Animation;

namespace Quarn.PedestrianSystem;

/// <summary>What a pedestrian template tells the simulation of its animator: how fast its walk and run carry it, and how it falls and stands.</summary>
/// <param name="WalkParameter">The "Speed" value of the plain walk.</param>
/// <param name="WalkMetres">Metres a second at the walk.</param>
/// <param name="RunParameter">The "Speed" value of the run.</param>
/// <param name="RunMetres">Metres a second at the run.</param>
public sealed record PedestrianRig(float WalkParameter, float WalkMetres, float RunParameter, float RunMetres,
    Action<Animator> KnockDown, Action<Animator> StandUp)
{
    /// <summary>Ground speed for a "Speed" value: in proportion up to the walk, then towards the run and on past it.</summary>
    public float MetresPerSecond(float speed)
    {
        if (speed <= 0f)
            return 0f;
        if (speed <= WalkParameter)
            return speed / WalkParameter * WalkMetres;
        return WalkMetres + (speed - WalkParameter) / (RunParameter - WalkParameter) * (RunMetres - WalkMetres);
    }
}
