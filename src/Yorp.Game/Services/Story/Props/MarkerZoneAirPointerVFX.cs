using Engine.Effects;
using Engine.Scenes;
using Engine.Tweening;
using Yorp.Game.Services.DistanceReaction;

namespace Yorp.Game.Services.Story.Props;

/// <summary>The glint high over a marker that finds it from afar; it fades out as the player comes near and back as they leave.</summary>
/// <remarks>
/// Its effects read "FadeControl" as their opacity, so near drives it to 0 and far back to 1. A turn of mind mid-fade
/// goes on from where the value stands, over game time, rather than jumping back to the start of a fresh fade.
/// </remarks>
public sealed class MarkerZoneAirPointerVFX(VisualEffect effect, float fadeTime = 2f) : Zarvo.Infrastructure.MonoZarvo, IDistanceReaction
{
    private const string FadeControl = "FadeControl";

    private readonly VisualEffect _effect = effect;
    private readonly float _fadeTime = fadeTime;
    private IDistanceReactionService? _distanceReaction;
    private Tween _fade;

    public TargetId Id => TargetId.AirPointerVFX;

    Transform IDistanceReaction.Transform => Transform;

    bool IDistanceReaction.Enabled => Enabled;

    /// <summary>The effect's opacity now: 1 far away, 0 near.</summary>
    public float Fade => _effect.GetFloat(FadeControl);

    protected override void OnEnable()
    {
        _distanceReaction ??= GetService<IDistanceReactionService>();
        if (_distanceReaction is null)
            return;
        _distanceReaction.OnEnableAirPointerVFX += React;
        _distanceReaction.RegisterTargets(this);
    }

    protected override void OnDisable()
    {
        if (_distanceReaction is null)
            return;
        _distanceReaction.OnEnableAirPointerVFX -= React;
        _distanceReaction.RemoveTargets(this);
    }

    private void React(bool near, IDistanceReaction target)
    {
        if (!ReferenceEquals(target, this))
            return;
        _fade.Kill();
        _fade = Tweens.To(() => _effect.GetFloat(FadeControl), v => _effect.SetFloat(FadeControl, v), near ? 0f : 1f, _fadeTime)
            .BindTo(this);
    }
}
