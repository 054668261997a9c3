namespace Yorp.Game.Services.Wanted;

/// <summary>How hard the city hunts the player: not at all, or with everyone near.</summary>
public enum PursuitStages
{
    None = 0,
    Max = 1,
}
