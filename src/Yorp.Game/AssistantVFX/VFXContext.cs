using Engine.Scenes;

namespace Yorp.Game.AssistantVFX;

/// <summary>What an assistant effect is shown for; its owner keeps one and reuses it for every call.</summary>
public sealed class VFXContext
{
    public Transform? TargetTransform;
}
