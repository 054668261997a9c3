using Zarvo.Extensions;
using Zarvo.Services.Preferences;

namespace Zarvo.Services.Social;

/// <summary>The rate-us flag, kept in the preferences, and the game's outgoing links, taken from its settings.</summary>
/// <remarks>
/// Links go to the system's handler as the asset gives them; the handler opens only http, https and mailto links and
/// logs any other. Without a preferences service the flag still works for the run but is not kept.
/// </remarks>
public class SocialService : ServiceBase, ISocialService
{
    private const string RateUsKey = "RateUsIsAvailable";

    private readonly string _sourceSettings = "Zarvo/SocialSettings";
    private readonly SocialSettings _settings;
    private IPreferencesService? _preferences;

    public SocialService()
    {
        _settings = _sourceSettings.LoadResources<SocialSettings>() ?? new SocialSettings();
    }

    public bool RateUsIsAvailable { get; private set; } = true;

    public override void Inject() => _preferences = GetService<IPreferencesService>();

    public override void Init() => RateUsIsAvailable = _preferences?.LoadBool(GetPrefsKey(RateUsKey), true) ?? true;

    public virtual void SetActiveReteUs(bool isActive)
    {
        RateUsIsAvailable = isActive;
        _preferences?.SaveBool(GetPrefsKey(RateUsKey), isActive);
    }

    public virtual void OpenMail()
    {
        UrlExtensions.OpenEmailClient(_settings.FeedbackMail, _settings.MailHeader, null);
        Debug("Open mail to: '" + _settings.FeedbackMail + "'", _settings.Debug);
    }

    public virtual void OpenStore()
    {
        _settings.GooglePlayUrl.OpenURL();
        Debug("Open google play: '" + _settings.GooglePlayUrl + "'", _settings.Debug);
    }

    public virtual void OpenUrlById(SocialId id)
    {
        foreach (var entry in _settings.SocialData ?? [])
        {
            if (entry?.SocialId != id)
                continue;
            entry.Url.OpenURL();
            Debug("Open social url: '" + entry.Url + "'", _settings.Debug);
            return;
        }
        Error($"'{id}' link not found", true);
    }

    private string GetPrefsKey(string name) => _settings.PrefsKey + name;
}
