namespace Yorp.Game.Services.LegalCheats;

/// <summary>What the wanted cheats may ask of the pedestrian simulation, by position in its list of pedestrians.</summary>
public interface IPedestrianCheats
{
    int Count { get; }

    /// <summary>Starts the chase behaviour of every pedestrian.</summary>
    void PursueAll();

    /// <summary>Starts the way-back behaviour of the <paramref name="slot"/>th pedestrian.</summary>
    void GoBack(int slot);

    /// <summary>Lists the waypoints of the <paramref name="slot"/>th pedestrian's path in the engine log.</summary>
    void LogWay(int slot);
}
