namespace Zarvo.Services.Social;

/// <summary>Keeps the rate-us flag and opens the feedback mail, the store page and the social links.</summary>
public interface ISocialService : IZarvoService, IProjectService, IService
{
    bool RateUsIsAvailable { get; }

    void SetActiveReteUs(bool isActive);

    void OpenMail();

    void OpenStore();

    void OpenUrlById(SocialId id);
}
