using Zarvo.Services;

namespace Yorp.Game.Services.Wanted;

/// <summary>The player's wanted level for one level: raised by fines, cooling by itself, shown as stars and felt by pedestrians.</summary>
public interface IWantedService : ISceneService
{
    /// <summary>Raised every physics step for each pedestrian near the player, with its index and the current stage.</summary>
    event Action<int, PursuitStages>? OnPursuit;

    /// <summary>Raised with the new value after every change, cooling included.</summary>
    event Action<float>? OnWantedChanged;

    /// <summary>The highest wanted value; the star bar scales its stars by it.</summary>
    float MaxUnit { get; }

    /// <summary>Adds the fine of <paramref name="id"/> and restarts the cooling delay.</summary>
    void IncreaseWanted(FineObjID id);

    /// <summary>Takes the fine of <paramref name="id"/> off, down to 0; the cooling delay runs on.</summary>
    void DecreaseWanted(FineObjID id);

    /// <summary>Whole stars earned, 0 to 5.</summary>
    int GetWantedStar();
}
