using System.Collections;
using Engine.Effects;
using Engine.Routines;
using Engine.Scenes;
using Yorp.Game.Services.DistanceReaction;

namespace Yorp.Game.Services.Story.Props;

/// <summary>The glint high over a marker that finds it from afar; it fades out as the player comes near and back as they leave.</summary>
/// <remarks>
/// Near drives "FadeControl" from 0 to 1 and far from 1 to 0, each fade from its own beginning: a turn of mind
/// mid-fade starts the reverse fade afresh rather than going on from where the value stands. The pointer's effects
/// read the value as how far they are faded out, so at 1 they are unseen. Each wait is 0.02 s of game time and
/// each step adds one frame's length, so with frames shorter than that the fade takes longer than its duration.
/// </remarks>
public sealed class MarkerZoneAirPointerVFX(VisualEffect effect, float fadeDuration = 2f) : Zarvo.Infrastructure.MonoZarvo, IDistanceReaction
{
    public const string FadeControl = "FadeControl";

    private const float FadeStep = 0.02f;

    private readonly VisualEffect _vfx = effect;
    private readonly float _fadeDuration = fadeDuration;
    private IDistanceReactionService? _distanceReaction;
    private Routine? _fadeVfxC;

    public TargetId Id => TargetId.AirPointerVFX;

    Transform IDistanceReaction.Transform => Transform;

    bool IDistanceReaction.Enabled => Enabled;

    /// <summary>The effect's "FadeControl" now: 0 shown, as far off, 1 faded out, as near.</summary>
    public float Fade => _vfx.GetFloat(FadeControl);

    protected override void OnCreate() => _distanceReaction = GetService<IDistanceReactionService>();

    protected override void OnEnable()
    {
        if (_distanceReaction is null)
            return;
        _distanceReaction.RegisterTargets(this);
        _distanceReaction.OnEnableAirPointerVFX += EnableVFX;
    }

    protected override void OnDisable()
    {
        if (_distanceReaction is null)
            return;
        _distanceReaction.RemoveTargets(this);
        _distanceReaction.OnEnableAirPointerVFX -= EnableVFX;
    }

    private void EnableVFX(bool near, IDistanceReaction target)
    {
        if (!ReferenceEquals(target, this))
            return;
        StopRoutine(_fadeVfxC);
        _fadeVfxC = StartRoutine(FadeVfx(near));
    }

    private IEnumerator FadeVfx(bool fadeIn)
    {
        var timer = 0f;
        while (timer < _fadeDuration)
        {
            yield return Wait.Seconds(FadeStep);
            timer += Engine.Timing.Time.Delta;
            var t = Math.Clamp(timer / _fadeDuration, 0f, 1f);
            _vfx.SetFloat(FadeControl, fadeIn ? t : 1 - t);
        }
        _vfx.SetFloat(FadeControl, fadeIn ? 1f : 0f);
    }
}
