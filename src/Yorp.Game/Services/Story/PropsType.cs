namespace Yorp.Game.Services.Story;

/// <summary>Where a quest's props come from: placed in the scene, or made by the quest spawner.</summary>
public enum PropsType
{
    None = 0,
    Scene = 1,
    Spawner = 2,
}
