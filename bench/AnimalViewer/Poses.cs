using Engine.Animation;
using Engine.Scenes;
using Yorp.Content.Animal;

namespace AnimalViewer;

/// <summary>What each animal in the row does: stands, walks, flies banking right, and spits over and over.</summary>
internal static class Poses
{
    public const int Count = 4;

    private static readonly AnimatorController Controller = AnimalAnimator.CreateController();

    public static void Apply(SceneObject animal, int index)
    {
        var animator = animal.Add(new Animator(Controller));
        switch (index)
        {
            case 1:
                animator.SetFloat(AnimalAnimator.Speed, 1f);
                break;
            case 2:
                animal.Transform.Position += new System.Numerics.Vector3(0, 1.3f, 0);
                animator.SetBool(AnimalAnimator.Grounded, false);
                animator.SetBool(AnimalAnimator.Flying, true);
                animator.SetFloat(AnimalAnimator.Bank, Bank);
                break;
            case 3:
                animal.Add(new Spitter(animator));
                break;
        }
    }

    /// <summary>The flier's bank: from the environment, so one run can show a level flight and another a turn.</summary>
    private static float Bank => float.TryParse(Environment.GetEnvironmentVariable("ANIMAL_BANK"), out var b) ? b : 0f;

    /// <summary>Spits every second, and with ANIMAL_FREEZE set stops the world's clock on the animal at the release.</summary>
    private sealed class Spitter(Animator animator) : Behaviour, IAnimationEventHandler
    {
        private float _wait = 0.5f;

        protected override void OnUpdate()
        {
            _wait -= Owner.World!.Clock.DeltaTime;
            if (_wait > 0)
                return;
            _wait = 1.5f;
            animator.SetTrigger(AnimalAnimator.Spit);
        }

        public void OnAnimationEvent(string name)
        {
            if (name == ActionClips.SpitEvent && Environment.GetEnvironmentVariable("ANIMAL_FREEZE") is not null)
                animator.Speed = 0;
        }
    }
}
