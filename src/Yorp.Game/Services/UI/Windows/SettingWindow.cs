using Engine.UI;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.Sounds;
using Zarvo.Services.Localization;
using Zarvo.Services.Social;

namespace Yorp.Game.Services.UI.Windows;

/// <summary>The pause window: its title, the music and effects volumes, the social links and the close button that lets the game run again.</summary>
/// <remarks>
/// The pause button that opens it has already paused the game; closing when not paused changes no time scale.
/// The sliders show the sound service's volumes when constructed and set them as they are dragged.
/// </remarks>
public sealed class SettingWindow : WindowBase
{
    private readonly Label? _windowName;
    private readonly Button? _telegramBtn;
    private readonly Button? _discordBtn;
    private readonly Button? _closeBtn;
    private readonly Slider? _music;
    private readonly Slider? _effects;
    private IGamePauseService? _gamePauseService;
    private ISocialService? _social;
    private ILocalizationService? _localizationService;
    private ISoundService? _sound;

    public SettingWindow(Label? windowName, Button? telegramBtn = null, Button? discordBtn = null, Button? closeBtn = null,
        Slider? music = null, Slider? effects = null)
    {
        _windowName = windowName;
        _telegramBtn = telegramBtn;
        _discordBtn = discordBtn;
        _closeBtn = closeBtn;
        _music = music;
        _effects = effects;
    }

    public override void Construct()
    {
        _gamePauseService = GetService<IGamePauseService>();
        _social = GetService<ISocialService>();
        _localizationService = GetService<ILocalizationService>();
        if (_windowName is not null && _localizationService is not null)
            _windowName.Text = _localizationService.GetTranslation("Settings");
        _sound = GetService<ISoundService>();
        if (_sound is not null)
        {
            _music?.SetWithoutNotify(_sound.GetVolumeMusic());
            _effects?.SetWithoutNotify(_sound.GetVolumeSound());
        }
    }

    protected override void OnEnable()
    {
        _closeBtn?.Click.AddListener(CloseSetting);
        _telegramBtn?.Click.AddListener(OpenTelegram);
        _discordBtn?.Click.AddListener(OpenDiscord);
        _music?.ValueChanged.AddListener(SetMusic);
        _effects?.ValueChanged.AddListener(SetEffects);
    }

    protected override void OnDisable()
    {
        _closeBtn?.Click.RemoveAllListeners();
        _telegramBtn?.Click.RemoveAllListeners();
        _discordBtn?.Click.RemoveAllListeners();
        _music?.ValueChanged.RemoveListener(SetMusic);
        _effects?.ValueChanged.RemoveListener(SetEffects);
    }

    public void CloseSetting()
    {
        _gamePauseService?.Play();
        Close();
    }

    public void OpenTelegram() => _social?.OpenUrlById(SocialId.Telegram);

    public void OpenDiscord() => _social?.OpenUrlById(SocialId.Discord);

    private void SetMusic(float volume) => _sound?.SetVolumeMusic(volume);

    private void SetEffects(float volume) => _sound?.SetVolumeSound(volume);
}
