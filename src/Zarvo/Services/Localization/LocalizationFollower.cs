using Zarvo.Infrastructure;

namespace Zarvo.Services.Localization;

/// <summary>A component that shows something in the current language and follows language changes while enabled.</summary>
/// <remarks>With no localization service it keeps what the scene gave it.</remarks>
public abstract class LocalizationFollower : MonoZarvo
{
    protected ILocalizationService? Localization { get; private set; }

    protected override void OnCreate() => Localization = GetService<ILocalizationService>();

    protected override void OnEnable()
    {
        if (Localization is null)
            return;
        Apply(Localization);
        Localization.OnLocalizationUpdate += HandleLocalizationUpdate;
    }

    protected override void OnDisable()
    {
        if (Localization is not null)
            Localization.OnLocalizationUpdate -= HandleLocalizationUpdate;
    }

    /// <summary>Shows the current language's text.</summary>
    protected abstract void Apply(ILocalizationService localization);

    private void HandleLocalizationUpdate() => Apply(Localization!);
}
