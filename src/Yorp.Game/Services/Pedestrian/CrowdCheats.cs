using Quarn.PedestrianSystem;
using Yorp.Game.PedestrianBehavior;
using Yorp.Game.Services.LegalCheats;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>The developer cheats' way into the running crowd: every pedestrian of the simulation, by its place in the list.</summary>
/// <remarks>Before the simulation has started the crowd is empty, so the cheats do nothing.</remarks>
public sealed class CrowdCheats : IPedestrianCheats
{
    public int Count => API.GetAllPedestrian()?.Count ?? 0;

    public void PursueAll()
    {
        if (API.GetAllPedestrian() is not { } pedestrians)
            return;
        for (var i = 0; i < pedestrians.Count; i++)
            API.StartBehavior<PursueBehavior>(pedestrians[i].PedestrianIndex);
    }

    public void GoBack(int slot)
    {
        if (At(slot) is { } index)
            API.StartBehavior<BackWayBehavior>(index);
    }

    public void LogWay(int slot)
    {
        if (At(slot) is { } index)
            API.LogWay(index, true);
    }

    private static int? At(int slot) =>
        API.GetAllPedestrian() is { } pedestrians && slot >= 0 && slot < pedestrians.Count ? pedestrians[slot].PedestrianIndex : null;
}
