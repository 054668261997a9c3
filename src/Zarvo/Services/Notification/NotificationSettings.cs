namespace Zarvo.Services.Notification;

/// <summary>Settings of the notification service: the group and channel its notifications go to.</summary>
public sealed class NotificationSettings : IZarvoSettings
{
    public bool Debug;
    public string GroupId = "Main";
    public string GroupName = "Main Notification";
    public string GroupDescription = "Main Description";
    public string ChannelId = "ChannelId";
    public string ChannelName = "ChannelName";
    public string ChannelDescription = "ChannelDescription";
    public NotificationData[] NotificationData = [];
}
