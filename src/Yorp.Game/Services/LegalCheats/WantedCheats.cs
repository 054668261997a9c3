using Yorp.Game.Services.Wanted;

namespace Yorp.Game.Services.LegalCheats;

/// <summary>Moves the wanted level by a car's fine either way, for trying the stars and the chase without wrecking cars.</summary>
/// <remarks>
/// The pedestrian operations reach the crowd through <see cref="IPedestrianCheats"/>, which the overlay gives as
/// the running simulation; without one they do nothing.
/// </remarks>
public sealed class WantedCheats(IPedestrianCheats? pedestrians = null) : LegalCheatsBase
{
    private IWantedService? _wantedService;

    public override void Inject() => _wantedService = GetService<IWantedService>();

    public void IncreaseWanted() => _wantedService?.IncreaseWanted(FineObjID.Car);

    public void DecreaseWanted() => _wantedService?.DecreaseWanted(FineObjID.Car);

    /// <summary>Sets every pedestrian chasing the player; only those the wanted level permits keep at it.</summary>
    public void PedestrianPursue() => pedestrians?.PursueAll();

    /// <summary>Sends every pedestrian back to its waypoints, listing every path after each one.</summary>
    public void PedestrianGettingBackWay()
    {
        if (pedestrians is null)
            return;
        for (var i = 0; i < pedestrians.Count; i++)
        {
            pedestrians.GoBack(i);
            LogWay();
        }
    }

    /// <summary>Writes the waypoints of every pedestrian's path to the engine log.</summary>
    public void LogWay()
    {
        if (pedestrians is null)
            return;
        for (var i = 0; i < pedestrians.Count; i++)
            pedestrians.LogWay(i);
    }
}
