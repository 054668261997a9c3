namespace Yorp.Game.Services.DistanceReaction;

/// <summary>A measured target and which change comes next: true awaits the player coming near, false the player leaving.</summary>
public record struct DistanceReactionTargetLinker(IDistanceReaction Target, bool WasEnabled);
