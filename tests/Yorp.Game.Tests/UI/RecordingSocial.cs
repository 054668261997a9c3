using Zarvo.Services;
using Zarvo.Services.Social;

namespace Yorp.Game.Tests.UI;

/// <summary>A social service that only writes down what it was asked to open.</summary>
internal sealed class RecordingSocial : ServiceBase, ISocialService
{
    public bool RateUsIsAvailable { get; private set; } = true;

    public List<string> Opened { get; } = new();

    public void SetActiveReteUs(bool isActive) => RateUsIsAvailable = isActive;

    public void OpenMail() => Opened.Add("mail");

    public void OpenStore() => Opened.Add("store");

    public void OpenUrlById(SocialId id) => Opened.Add(id.ToString());
}
