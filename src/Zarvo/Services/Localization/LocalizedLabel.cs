using Engine.UI;

namespace Zarvo.Services.Localization;

/// <summary>Shows the translation of a key in its object's label and follows language changes while enabled.</summary>
/// <remarks>With no localization service the label keeps the text the scene gave it.</remarks>
public abstract class LocalizedLabel : LocalizationFollower
{
    private readonly string _key;
    private Label? _text;

    protected LocalizedLabel(string key) => _key = key;

    protected override void OnCreate()
    {
        base.OnCreate();
        _text = Get<Label>();
        if (_text is null)
            Error($"{GetType().Name} on '{Name}' needs a {nameof(Label)}; its text '{_key}' is not shown", true);
    }

    /// <summary>The text as this kind of label shows it.</summary>
    protected virtual string Shape(string translation) => translation;

    protected override void Apply(ILocalizationService localization)
    {
        if (_text is not null)
            _text.Text = Shape(localization.GetTranslation(_key));
    }
}
