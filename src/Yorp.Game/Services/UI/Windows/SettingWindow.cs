using Engine.UI;
using Yorp.Game.Services.GamePause;
using Zarvo.Services.Localization;
using Zarvo.Services.Social;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The pause window: its title, the social links and the close button that lets the game run again.</summary>
/// <remarks>The pause button that opens it has already paused the game; closing when not paused changes no time scale.</remarks>
public sealed class SettingWindow : WindowBase
{
    private readonly Label? _windowName;
    private IGamePauseService? _gamePauseService;
    private ISocialService? _social;
    private ILocalizationService? _localizationService;

    public SettingWindow(Label? windowName) => _windowName = windowName;

    public override void Construct()
    {
        _gamePauseService = GetService<IGamePauseService>();
        _social = GetService<ISocialService>();
        _localizationService = GetService<ILocalizationService>();
        if (_windowName is not null && _localizationService is not null)
            _windowName.Text = _localizationService.GetTranslation("Settings");
    }

    public void CloseSetting()
    {
        _gamePauseService?.Play();
        Close();
    }

    public void OpenTelegram() => _social?.OpenUrlById(SocialId.Telegram);

    public void OpenDiscord() => _social?.OpenUrlById(SocialId.Discord);
}
