using Engine.Physics;
using Engine.Scenes;
using Yorp.Game.Services.TriggerProvider;

namespace Yorp.Game.Interactive;

/// <summary>A car's health: hurt by the player's shots, shown on its health bar.</summary>
/// <remarks>It registers its collider with the trigger provider when it starts, exactly once, so that a shot's damager finds it.</remarks>
public sealed class VehicleLife(float health, HealthVisualizer? visualizer = null, Collider? collider = null)
    : LifeBase(health, collider), ISkillDamageable
{
    private readonly HealthVisualizer? _visualizer = visualizer;
    private ITriggerProviderService? _triggerProvider;

    public void ApplyDamage(float value) => TakeDamage(value);

    protected override void OnStart()
    {
        TakeCollider();
        _triggerProvider = GetService<ITriggerProviderService>();
        if (Collider is not null)
            _triggerProvider?.Register(Collider, this);
    }

    protected override void DoVisualize()
    {
        if (_visualizer.IsAlive())
            _visualizer!.SetHealth(Health / MaxHealth);
    }
}
