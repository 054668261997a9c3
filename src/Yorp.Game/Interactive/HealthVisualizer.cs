using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Yorp.Game.Interactive;

/// <summary>A health bar that shows itself on each hit, fills to the new health and hides again.</summary>
/// <remarks>
/// The bar is a renderer whose material draws "_Health" as its fill; it fades by its own tint's alpha. A hit
/// while the bar is still fading in replaces the value waiting to be shown, so only the last value is ever drawn.
/// </remarks>
public sealed class HealthVisualizer : Behaviour
{
    private const float ShowTime = 0.3f;
    private const float HideTime = 0.5f;
    private const float FirstHideTime = 1f;

    private static readonly int HealthID = ShaderProperties.Health;

    private float _health = 1f;
    private MeshRenderer? _renderer;
    private readonly MaterialPropertyBlock _mpb = new();
    private RendererAlpha? _alpha;
    private Tween _healthTween;
    private float _pending = 1f;

    /// <summary>The fill shown, 0 to 1.</summary>
    public float Shown => _health;

    protected override void OnCreate()
    {
        _renderer = Get<MeshRenderer>();
        if (_renderer is not null)
            _alpha = new RendererAlpha(_renderer, _mpb);
    }

    protected override void OnStart()
    {
        WriteHealth();
        if (_alpha is not null)
            Tweens.Fade(_alpha, 0f, FirstHideTime).BindTo(this);
    }

    public void SetHealth(float value)
    {
        _pending = value;
        _healthTween.Kill();
        if (_alpha is null)
        {
            Show();
            return;
        }
        _healthTween = Tweens.Fade(_alpha, 1f, ShowTime).BindTo(this).OnComplete(() =>
        {
            Show();
            _healthTween = Tweens.Fade(_alpha, 0f, HideTime).BindTo(this);
        });
    }

    private void Show()
    {
        _health = Math.Clamp(_pending, 0f, 1f);
        WriteHealth();
    }

    private void WriteHealth()
    {
        if (_renderer is null)
            return;
        _renderer.GetPropertyBlock(_mpb);
        _mpb.SetFloat(HealthID, _health);
        _renderer.SetPropertyBlock(_mpb);
    }
}
