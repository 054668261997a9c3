namespace Zarvo.Services.Social;

/// <summary>Settings of the social service: the feedback mail, the store page and the social links.</summary>
/// <remarks>The defaults are placeholders; the asset holds the game's real addresses.</remarks>
public sealed class SocialSettings : IZarvoSettings
{
    public bool Debug;
    public string PrefsKey = "SocialSettings";
    public string FeedbackMail = "feedback@example.org";
    public string MailHeader = "Game Name Feedback";
    public string GooglePlayUrl = "https://example.org/store/apps?id=";
    public string AppStoreUrl = "https://example.org/apps";
    public SocialData[] SocialData = [];
}
