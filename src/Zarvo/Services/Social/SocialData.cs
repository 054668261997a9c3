namespace Zarvo.Services.Social;

/// <summary>One social link: where it leads and the address to open.</summary>
[Serializable]
public sealed class SocialData
{
    public SocialId SocialId;

    public string Url = string.Empty;
}
