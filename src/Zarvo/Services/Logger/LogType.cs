namespace Zarvo.Services.Logger;

/// <summary>The level of a logger line, printed by member name.</summary>
public enum LogType
{
    Info = 0,
    Verbose = 1,
    Debug = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}
