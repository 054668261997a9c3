namespace Zarvo.Services.OnlineGaming;

/// <summary>Settings of the online gaming service: the environment it would talk to.</summary>
public sealed class OnlineGamingSettings : IZarvoSettings
{
    public bool Debug;
    public OnlineGamingServiceEnvironment Environment = OnlineGamingServiceEnvironment.production;
}
