namespace Zarvo.Services.Social;

/// <summary>The places a social link can lead to; the values are stored in the settings asset.</summary>
public enum SocialId
{
    GooglePlay = 1,
    AppStore = 2,
    YouTube = 10,
    Telegram = 11,
    TikTok = 12,
    Vk = 13,
    Instagram = 14,
    Discord = 15,
}
