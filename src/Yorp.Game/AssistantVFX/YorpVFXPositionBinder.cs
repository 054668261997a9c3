using Engine.Effects;

namespace Yorp.Game.AssistantVFX;

/// <summary>Keeps one vector property of an effect at its target's world position; invalid, and so silent, without a target or that property.</summary>
public sealed class YorpVFXPositionBinder : PositionBinder
{
}
