namespace Yorp.Game.Interactive;

/// <summary>Takes damage from the player's shots; a damager finds it through the trigger provider.</summary>
public interface ISkillDamageable
{
    void ApplyDamage(float value);
}
