using Engine.Scenes;

namespace Yorp.Game.Services.Skills;

/// <summary>Rides on the player and steps the catch's spring in every physics step, before the simulation moves the item.</summary>
internal sealed class CatchSpringStepper(Action step) : Behaviour
{
    protected override void OnFixedUpdate() => step();
}
