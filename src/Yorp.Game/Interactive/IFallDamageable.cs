namespace Yorp.Game.Interactive;

/// <summary>Takes damage from hard impacts.</summary>
public interface IFallDamageable
{
    void ApplyDamage(float value);
}
