namespace Creatures.Effects;

/// <summary>A component that hears explosions within earshot of its object's colliders: a pedestrian who takes fright.</summary>
public interface IExplosionListener
{
    void OnExplosion(in ExplosionBlast blast);
}
