namespace Yorp.Game.Services.DistanceReaction;

/// <summary>Settings of the distance reaction: how near the player must come to an air-pointer target.</summary>
public sealed class DistanceReactionSettings
{
    public bool Debug;

    /// <summary>World units; a player exactly this far counts as far.</summary>
    public float DistanceToDisable;
}
