namespace Creatures.States;

/// <summary>One way of moving: it steps the body each physics step and says which state comes next.</summary>
internal abstract class AnimalState
{
    public abstract AnimalStateId Id { get; }

    public virtual void Enter(AnimalController animal) { }

    /// <summary>Moves the body by one step; returns <see cref="Id"/> to stay.</summary>
    public abstract AnimalStateId Step(AnimalController animal, float dt);
}
