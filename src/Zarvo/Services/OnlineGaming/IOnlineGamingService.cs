namespace Zarvo.Services.OnlineGaming;

/// <summary>The online gaming services of the chosen environment; it offers no operation on this platform.</summary>
public interface IOnlineGamingService : IZarvoService, IProjectService, IService;
