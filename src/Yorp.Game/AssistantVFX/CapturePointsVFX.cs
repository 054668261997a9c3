using Engine.Effects;
using Zarvo.Infrastructure;

namespace Yorp.Game.AssistantVFX;

/// <summary>The glint on the grab point the catch would take: hidden until shown, and following its point through the binder.</summary>
public sealed class CapturePointsVFX : MonoZarvo, IAssistantVFX
{
    private VisualEffect? _vfx;
    private YorpVFXPositionBinder? _posBinder;

    public Engine.Scenes.Transform? Target => _posBinder?.Target;

    public void Init()
    {
        _vfx = Get<VisualEffect>();
        _posBinder = Get<YorpVFXPositionBinder>();
        Owner.SetActive(false);
    }

    /// <summary>Shows the marker; a context without a target leaves it on the point it followed before.</summary>
    public void Enable(VFXContext context)
    {
        if (_posBinder is null)
            return;
        Owner.SetActive(true);
        if (context.TargetTransform is { } target)
            _posBinder.SetTarget(target);
    }

    public void Disable() => Owner.SetActive(false);

    /// <summary>The effect is only there to draw; nothing reads it but the binder's host.</summary>
    public VisualEffect? Effect => _vfx;
}
