using Zarvo.Services;

namespace Yorp.Game.Services.Pedestrian;

/// <summary>Starts the level's pedestrians once the player exists, and hands out the frightened run's pace and time.</summary>
public interface IPedestrianService : ISceneService
{
    int GetMaxNumberPedestrians();

    int GetScaredRunSpeed();

    int GetScaredRunTime();
}
