/*
 * Turns both notification requests into the same debug line and ignores their arguments. The
 * methods are virtual, so a derived class can do the scheduling.
 */
using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Services.Notification;

/// <summary>Local notifications where the platform offers none: each call only says it is not supported.</summary>
public class NotificationService : ServiceBase, INotificationService
{
    private readonly string _sourceSettings = "Zarvo/NotificationSettings";
    private readonly NotificationSettings _settings;

    public NotificationService()
    {
        // When no settings asset loads, the defaults apply, and their Debug flag is off, so
        // requests then pass without a line.
        _settings = _sourceSettings.LoadResources<NotificationSettings>() ?? new NotificationSettings();
    }

    public virtual void CreateNotification(NotificationData data) => DebugNotSupport();

    public virtual void CreateNotification(string title, string text, int seconds, string smallIcon, string largeIcon) =>
        DebugNotSupport();

    private void DebugNotSupport() =>
        Debug($"'{Application.Platform}' is not supported in '{nameof(NotificationService)}'", _settings.Debug);
}
