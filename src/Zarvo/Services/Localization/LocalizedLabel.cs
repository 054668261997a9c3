using Engine.UI;
using Zarvo.Infrastructure;

namespace Zarvo.Services.Localization;

/// <summary>Shows the translation of a key in its object's label and follows language changes while enabled.</summary>
/// <remarks>With no localization service the label keeps the text the scene gave it.</remarks>
public abstract class LocalizedLabel : MonoZarvo
{
    private readonly string _key;
    private ILocalizationService? _localization;
    private Label? _text;

    protected LocalizedLabel(string key) => _key = key;

    protected override void OnCreate()
    {
        _localization = GetService<ILocalizationService>();
        _text = Get<Label>();
        if (_text is null)
            Error($"{GetType().Name} on '{Name}' needs a {nameof(Label)}; its text '{_key}' is not shown", true);
    }

    protected override void OnEnable()
    {
        if (_localization is null)
            return;
        HandleLocalizationUpdate();
        _localization.OnLocalizationUpdate += HandleLocalizationUpdate;
    }

    protected override void OnDisable()
    {
        if (_localization is not null)
            _localization.OnLocalizationUpdate -= HandleLocalizationUpdate;
    }

    /// <summary>The text as this kind of label shows it.</summary>
    protected virtual string Shape(string translation) => translation;

    private void HandleLocalizationUpdate()
    {
        if (_text is not null)
            _text.Text = Shape(_localization!.GetTranslation(_key));
    }
}
