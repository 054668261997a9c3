using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Viewing;
using Yorp.Content.People;

namespace PeopleViewer;

/// <summary>The viewer's scene: a pavement before a cream wall, a sun, a sky, a camera and a row or a crowd of people.</summary>
internal static class Pavement
{
    private const float Spacing = 1.5f;

    public static void Build(string scene, string view, float freeze)
    {
        Stage.Ground("pavement", Color.Hex(0xC9C4BA));
        Stage.Wall(new Vector3(0, 2.5f, 6), new Vector3(40, 5, 1));

        var world = World.Current!;
        var shows = scene switch
        {
            "searches" => Show.Searches,
            "crowd" => Show.Crowd,
            _ => Show.States,
        };
        for (var i = 0; i < shows.Count; i++)
        {
            var (style, position, act) = shows[i];
            var person = world.Instantiate(PersonModel.CreateTemplate(style), position: position, rotation: Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0));
            var animator = person.Add(new Animator(PersonAnimator.Shared));
            person.Add(new Actor(animator, act, freeze));
        }

        Stage.SunAndSky();

        var (eye, target) = view switch
        {
            "far" => (new Vector3(0, 6f, -20), new Vector3(0, 0.9f, 0)),
            "side" => (new Vector3(9, 1.4f, -3), new Vector3(0, 0.9f, 0)),
            "high" => (new Vector3(0, 14f, -16), new Vector3(0, 0, 2)),
            _ => (new Vector3(0, 2.2f, -9), new Vector3(0, 0.9f, 0)),
        };
        Stage.Camera(eye, target, farClip: 300, fieldOfView: 50);
    }

    /// <summary>Sets one person going in its state, and sets it going again every few seconds, as the game would.</summary>
    private sealed class Actor(Animator animator, Act act, float freeze) : Behaviour
    {
        private const float Repeat = 3.2f;
        private float _clock = Repeat;

        protected override void OnUpdate()
        {
            _clock += Owner.World!.Clock.DeltaTime;
            if (freeze >= 0 && _clock >= freeze && animator.Speed > 0 && _clock < Repeat)
                animator.Speed = 0;
            if (_clock < Repeat)
                return;
            _clock = 0;
            animator.Speed = 1;
            act(animator);
        }
    }
}

internal delegate void Act(Animator animator);

/// <summary>Who stands where doing what.</summary>
internal static class Show
{
    public static IReadOnlyList<(PersonStyle, Vector3, Act)> States => Row(
    [
        a => a.SetFloat(PersonAnimator.Speed, PersonAnimator.IdleSpeed),
        a => a.SetFloat(PersonAnimator.Speed, PersonAnimator.WalkSpeed),
        a => a.SetFloat(PersonAnimator.Speed, PersonAnimator.RunSpeed),
        a =>
        {
            a.SetInteger(PersonAnimator.Versions, PersonAnimator.HitEffectVersion);
            a.SetTrigger(PersonAnimator.HasAngry);
        },
        a =>
        {
            a.SetInteger(PersonAnimator.Versions, PersonAnimator.BumpedVersion);
            a.SetTrigger(PersonAnimator.HasAngry);
        },
        a =>
        {
            a.SetInteger(PersonAnimator.AttackDecision, PersonAnimator.Attacking);
            a.SetFloat(PersonAnimator.DistanceToTarget, 1f);
            a.SetTrigger(PersonAnimator.HasAttack);
        },
        a => a.SetTrigger(PersonAnimator.Hit),
        a =>
        {
            PersonAnimator.StandUp(a);
            PersonAnimator.KnockDown(a);
        },
    ]);

    public static IReadOnlyList<(PersonStyle, Vector3, Act)> Searches => Row(
        Enumerable.Range(0, SearchClips.Count).Select(i => (Act)(a =>
        {
            a.SetInteger(PersonAnimator.Rand, i);
            a.SetTrigger(PersonAnimator.LookingSearch);
        })).ToArray());

    /// <summary>Sixty different people strolling in a loose block, each at its own pace.</summary>
    public static IReadOnlyList<(PersonStyle, Vector3, Act)> Crowd
    {
        get
        {
            var list = new List<(PersonStyle, Vector3, Act)>();
            for (var i = 0; i < 60; i++)
            {
                var style = PersonStyle.Pick(1000 + i);
                var stands = i % 3 == 0;
                var position = new Vector3((i % 12 - 5.5f) * 1.1f, 0, (i / 12) * 1.4f - 1f);
                list.Add((style, position, a => a.SetFloat(PersonAnimator.Speed, stands ? PersonAnimator.IdleSpeed : style.WalkSpeed)));
            }
            return list;
        }
    }

    private static IReadOnlyList<(PersonStyle, Vector3, Act)> Row(Act[] acts)
    {
        var list = new List<(PersonStyle, Vector3, Act)>();
        for (var i = 0; i < acts.Length; i++)
            list.Add((PersonStyle.Pick(7 + i * 13), new Vector3((i - (acts.Length - 1) / 2f) * Spacing, 0, 0), acts[i]));
        return list;
    }

    private const float Spacing = 1.5f;
}
