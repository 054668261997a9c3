namespace Zarvo.Services.Notification;

/// <summary>Schedules local notifications in the channel and group that its settings name.</summary>
public interface INotificationService : IZarvoService, IProjectService, IService
{
    void CreateNotification(NotificationData data);

    void CreateNotification(string title, string text, int seconds, string smallIcon, string largeIcon);
}
