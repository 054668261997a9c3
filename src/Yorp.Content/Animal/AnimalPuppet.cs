using Creatures;
using Engine.Animation;
using Engine.Scenes;

namespace Yorp.Content.Animal;

/// <summary>Moves the animal's limbs to match what its controller does: gait by speed, flight, bank, and each action.</summary>
/// <remarks>
/// Continuous values are copied every frame; the one-off moments (a jump, a landing, a spit) arrive as the
/// controller's events and become triggers, so none is missed between two frames.
/// </remarks>
public sealed class AnimalPuppet(AnimalController animal, Animator animator) : Behaviour
{
    // The controller's walk and sprint speeds: the animator's gait blend runs from 0 (idle) to 1 (walk) to 2 (sprint).
    private const float WalkSpeed = 4.5f;
    private const float SprintSpeed = 8.5f;
    private const float FullBankDegrees = 40f;

    private static readonly int Speed = ParameterHash.Of(AnimalAnimator.Speed);
    private static readonly int Grounded = ParameterHash.Of(AnimalAnimator.Grounded);
    private static readonly int Flying = ParameterHash.Of(AnimalAnimator.Flying);
    private static readonly int VerticalSpeed = ParameterHash.Of(AnimalAnimator.VerticalSpeed);
    private static readonly int Bank = ParameterHash.Of(AnimalAnimator.Bank);

    protected override void OnEnable() => animal.Event += OnAnimalEvent;

    protected override void OnDisable() => animal.Event -= OnAnimalEvent;

    protected override void OnLateUpdate()
    {
        var motion = animal.Motion;
        animator.SetFloat(Speed, Gait(motion.Speed));
        animator.SetBool(Grounded, motion.Grounded);
        animator.SetBool(Flying, motion.Flying);
        animator.SetFloat(VerticalSpeed, motion.VerticalSpeed);
        animator.SetFloat(Bank, Math.Clamp(motion.Bank / FullBankDegrees, -1f, 1f));
    }

    private static float Gait(float speed) =>
        speed <= WalkSpeed ? speed / WalkSpeed : 1f + Math.Clamp((speed - WalkSpeed) / (SprintSpeed - WalkSpeed), 0f, 1f);

    private void OnAnimalEvent(AnimalEvent e)
    {
        switch (e.Kind)
        {
            case AnimalEventKind.StateChanged when e.State is AnimalStateId.Jump or AnimalStateId.TakeOff:
                animator.SetTrigger(AnimalAnimator.Jump);
                break;
            case AnimalEventKind.StateChanged when e.State == AnimalStateId.Land:
                animator.SetTrigger(AnimalAnimator.Land);
                break;
            case AnimalEventKind.ActionStarted:
                var trigger = e.Mode switch
                {
                    AnimalModeId.SpitShot => AnimalAnimator.Spit,
                    AnimalModeId.DungShot => AnimalAnimator.Dung,
                    AnimalModeId.Catch => AnimalAnimator.Catch,
                    _ => null,
                };
                if (trigger is not null)
                    animator.SetTrigger(trigger);
                break;
        }
    }
}
