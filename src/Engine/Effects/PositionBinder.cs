using Engine.Scenes;

namespace Engine.Effects;

/// <summary>Keeps a vector property of the effect at a target transform's world position: a marker riding a moving point.</summary>
public class PositionBinder : EffectBinder
{
    /// <summary>The vector property written; "Position" unless changed.</summary>
    public string Property { get; set; } = "Position";

    public Transform? Target { get; set; }

    public void SetTarget(Transform? target) => Target = target;

    /// <summary>Only with a live target and a property of that name: anything else would write nowhere.</summary>
    public override bool IsValid(VisualEffect effect) =>
        Target is { } target && !target.Owner.IsDestroyed && effect.HasVector3(Property);

    public override void UpdateBinding(VisualEffect effect) => effect.SetVector3(Property, Target!.Position);

    public override string ToString() => $"Position : '{Property}' -> {Target?.Owner.Name ?? "(null)"}";
}
