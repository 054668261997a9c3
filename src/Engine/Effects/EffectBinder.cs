using Engine.Scenes;

namespace Engine.Effects;

/// <summary>Feeds one property of the effect on the same object each frame, before the effect moves its particles.</summary>
/// <remarks>The effects system asks <see cref="IsValid"/> first and writes only when it says yes.</remarks>
public abstract class EffectBinder : Component
{
    public abstract bool IsValid(VisualEffect effect);

    public abstract void UpdateBinding(VisualEffect effect);
}
