namespace Zarvo.Services.Notification;

/// <summary>One notification: translation keys of its title and text, its delay and its icons.</summary>
[Serializable]
public sealed class NotificationData
{
    public string TitleKey = string.Empty;

    public string TextKey = string.Empty;

    public int Seconds;

    public string SmallIcon = string.Empty;

    public string LargeIcon = string.Empty;
}
