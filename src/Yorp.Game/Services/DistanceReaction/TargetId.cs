namespace Yorp.Game.Services.DistanceReaction;

/// <summary>Kinds of distance-reaction target; only air pointers are measured.</summary>
public enum TargetId
{
    None = 0,
    AirPointerVFX = 1,
}
