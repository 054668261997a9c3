namespace Zarvo.Services.Quality;

/// <summary>Applies and keeps the device settings the framework manages: sleep timeout, frame rate and quality level.</summary>
public interface IQualityService : IZarvoService, IProjectService, IService
{
    void SetSleepTimeout(int sleepTimeout);

    void SetTargetFrameRate(int targetFrameRate);

    void SetQualityLevel(QualityLevel qualityLevel, bool applyExpensiveChanges);
}
