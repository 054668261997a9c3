using Engine.UI.Input;

namespace Zarvo.Services.Localization;

/// <summary>Shows the key badge of its object's control in the current language.</summary>
/// <remarks>
/// A badge that names its key with a word ("Space", "Arrows") is translated under the key "Key" and the word;
/// a single letter stays as the keyboard prints it. Every such word has a line in each translation file.
/// </remarks>
public sealed class LocalizedKeyBadge : LocalizationFollower
{
    public const string Prefix = "Key";

    private KeyBinding? _binding;
    private string _word = string.Empty;

    protected override void OnCreate()
    {
        base.OnCreate();
        _binding = Get<KeyBinding>();
        _word = _binding?.Badge ?? string.Empty;
    }

    protected override void Apply(ILocalizationService localization)
    {
        if (_binding is not null && _word.Length > 1)
            _binding.BadgeText = localization.GetTranslation(Prefix + _word);
    }
}
