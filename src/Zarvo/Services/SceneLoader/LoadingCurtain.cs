using System.Collections;
using Engine.Routines;
using Engine.UI;
using Zarvo.Infrastructure;

namespace Zarvo.Services.SceneLoader;

/// <summary>The curtain's component: survives scene changes, follows the load's progress on its slider, shows and hides.</summary>
/// <remarks>Its visibility is the alpha of the canvas group on its object; the slider may be left out of a template.</remarks>
public sealed class LoadingCurtain : MonoZarvo, ILoadingCurtain
{
    public const float DefaultFade = 0.05f;

    private readonly Slider? _slider;
    private readonly float _fade;
    private ISceneLoaderService? _sceneLoader;
    private CanvasGroup? _curtain;

    /// <param name="slider">Shows the progress; set by the template.</param>
    /// <param name="fade">Both the alpha step and the wait in seconds of the slow hide.</param>
    public LoadingCurtain(Slider? slider = null, float fade = DefaultFade)
    {
        _slider = slider;
        _fade = fade;
    }

    // Show and Hide may come before the creation step, while a template stored inactive is not yet created.
    private CanvasGroup? Curtain => _curtain ??= Owner.Get<CanvasGroup>();

    public void Show()
    {
        Owner.SetActive(true);
        Curtain?.Alpha = 1f;
    }

    public void Hide()
    {
        Curtain?.Alpha = 0f;
        Owner.SetActive(false);
    }

    /// <remarks>An inactive curtain is hidden already, and an inactive object runs no routines: then nothing happens.</remarks>
    public void SlowlyHide()
    {
        if (Owner.ActiveInHierarchy)
            StartRoutine(DoFadeIn());
    }

    protected override void OnCreate()
    {
        Owner.World?.KeepAlive(Owner);
        _sceneLoader = GetService<ISceneLoaderService>();
        _curtain = Owner.Get<CanvasGroup>();
        if (_sceneLoader is not null)
            _sceneLoader.OnProgressUpdated += HandleProgressUpdated;
    }

    protected override void OnDestroy()
    {
        if (_sceneLoader is not null)
            _sceneLoader.OnProgressUpdated -= HandleProgressUpdated;
    }

    private void HandleProgressUpdated(float value)
    {
        if (_slider is not null)
            _slider.Value = value;
    }

    private IEnumerator DoFadeIn()
    {
        while (Curtain is { Alpha: > 0f } group)
        {
            group.Alpha -= _fade;
            yield return Wait.Seconds(_fade);
        }
        Owner.SetActive(false);
    }
}
