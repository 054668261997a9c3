namespace Quarn.PedestrianSystem;

/// <summary>What a solid collider in a pedestrian's sensor is, so that each kind gets its own way round.</summary>
public enum ObstacleTypes
{
    Player = 0,
    DynamicObject = 1,
    StaticObject = 2,
    Pedestrian = 3,
}
