namespace Engine;

/// <summary>A system that the world steps alongside the behaviours: physics, animation, tweens.</summary>
public interface IWorldSystem
{
    /// <summary>After the behaviours' physics callbacks, once per physics step.</summary>
    void PhysicsStep(float deltaTime) { }

    /// <summary>After routines, before the late update.</summary>
    void Animate(float deltaTime) { }

    /// <summary>After input is read, before start callbacks.</summary>
    void HandleInput() { }
}
