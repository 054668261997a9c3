using System.Numerics;
using Engine.Scenes;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>A splat left where a shot hit: it stays a while, then shrinks away, so the city does not fill up with them.</summary>
public sealed class SplatDecal : Behaviour
{
    /// <summary>Seconds it spends shrinking at the end of its life.</summary>
    private const float ShrinkTime = 1f;

    private readonly float _lifetime;
    private Vector3 _scale;
    private float _age;

    public SplatDecal(float lifetime = 20f) => _lifetime = Math.Max(lifetime, ShrinkTime);

    // Read at the start, after the shot has laid it on what it hit and so changed its local scale.
    protected override void OnStart() => _scale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        _age += Engine.Timing.Time.Delta;
        var left = _lifetime - _age;
        if (left <= 0)
        {
            Owner.World?.Destroy(Owner);
            return;
        }
        if (left < ShrinkTime)
            Transform.LocalScale = _scale * (left / ShrinkTime);
    }
}
