namespace Zarvo.Services.WebGL;

/// <summary>Tells a hosting web page that the game is ready and when gameplay starts and stops.</summary>
public interface IWebGLService : IZarvoService, IProjectService, IService
{
    void GameIsReady();

    void GameplayStart();

    void GameplayStop();
}
