using System.Numerics;
using Yorp.Game.Services.Wanted;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>The crowd as the wanted service counts it: every pedestrian of the simulation, in use or resting in the pool.</summary>
/// <remarks>Resting ones stand far away, out of any pursuit distance, so counting them costs a distance test and nothing else.</remarks>
public sealed class PedestrianRoster : IPedestrianRoster
{
    public int Count => Quarn.PedestrianSystem.API.GetAllPedestrian()?.Count ?? 0;

    public int IndexAt(int slot) => Quarn.PedestrianSystem.API.GetAllPedestrian()![slot].PedestrianIndex;

    public Vector3 PositionAt(int slot)
    {
        var pedestrian = Quarn.PedestrianSystem.API.GetAllPedestrian()![slot];
        // A pedestrian back in the pool is nowhere near the player.
        return pedestrian.IsInUse ? pedestrian.Transform.Position : new Vector3(float.MaxValue);
    }
}
