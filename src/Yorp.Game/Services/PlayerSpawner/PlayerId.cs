namespace Yorp.Game.Services.PlayerSpawner;

/// <summary>The player characters; saved as its number.</summary>
public enum PlayerId
{
    None = 0,
    Default = 1,
}
