namespace Yorp.Game.Services.DynamicSpawner;

/// <summary>The kinds of car the dynamic spawner places.</summary>
public enum DSPropsID
{
    None = 0,
    CarRed = 1,
    CarGreen = 2,
}
