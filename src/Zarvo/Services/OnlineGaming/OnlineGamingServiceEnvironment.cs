namespace Zarvo.Services.OnlineGaming;

/// <summary>Which environment of the online gaming services a build talks to.</summary>
public enum OnlineGamingServiceEnvironment
{
    production = 0,
    development = 1,
    staging = 2,
}
