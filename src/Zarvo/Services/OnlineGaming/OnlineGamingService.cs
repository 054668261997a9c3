namespace Zarvo.Services.OnlineGaming;

/// <summary>The online gaming services where this platform has none: it does nothing at all.</summary>
/// <remarks>
/// Its settings are not loaded, since nothing here reads them: switching its toggle on costs no asset and no line,
/// and the service only takes its place in the container. A build for a platform that has the services derives
/// from it and loads <see cref="Settings"/> from <see cref="SourceSettings"/>.
/// </remarks>
public class OnlineGamingService : ServiceBase, IOnlineGamingService
{
    protected string SourceSettings { get; } = "Zarvo/" + nameof(OnlineGamingSettings);

    protected OnlineGamingSettings? Settings { get; set; }
}
