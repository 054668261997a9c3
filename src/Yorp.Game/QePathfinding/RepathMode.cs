namespace Yorp.Game.QePathfinding;

/// <summary>How a path fetcher renews the path to a moving target.</summary>
public enum RepathMode
{
    Never = 0,
    EveryNSeconds = 1,
    Dynamic = 2,
}
