using Engine.Scenes;

namespace Yorp.Game.Services.Skills.Shots;

/// <summary>The splash where a shot struck: a trigger on the hit-effect layer that lives a moment, so that the people it touches take offence.</summary>
/// <remarks>It stands on its own rather than riding on what was hit: a splash inside a person would count as part of that person.</remarks>
public sealed class HitEffect : Behaviour
{
    private readonly float _lifetime;
    private float _age;

    /// <param name="lifetime">Seconds the splash lasts: a few physics steps, enough for the triggers round it to notice.</param>
    public HitEffect(float lifetime = 0.25f) => _lifetime = Math.Max(lifetime, 0.05f);

    protected override void OnUpdate()
    {
        _age += Engine.Timing.Time.Delta;
        if (_age >= _lifetime)
            Owner.World?.Destroy(Owner);
    }
}
