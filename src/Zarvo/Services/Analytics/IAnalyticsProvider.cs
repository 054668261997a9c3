namespace Zarvo.Services.Analytics;

/// <summary>One analytics back end, as the analytics service holds it.</summary>
public interface IAnalyticsProvider
{
    void Pause(bool isPause);

    void Destroy();
}
