/*
 * Supplies the casts that Pavement puts on show, as lists of style, position and act. States and
 * Searches pass their acts to Row, which spaces them along x, while Crowd builds a block of its
 * own. Nothing is animated here: the acts are delegates that run later, once per repeat, on the
 * animator they are given. Each property builds a new list whenever it is read.
 */
using System.Numerics;
using Engine.Animation;
using Yorp.Content.People;

namespace PeopleViewer;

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
            // The version is set ahead of the trigger so that it is already in place when the
            // trigger is acted on; the attack below keeps the same order.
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
            // Acts repeat, so the person is stood up first, ready to be knocked down again.
            PersonAnimator.StandUp(a);
            PersonAnimator.KnockDown(a);
        },
    ]);

    /// <summary>
    /// One person for each search clip, told apart only by the index written to Rand.
    /// </summary>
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
                // Every third person idles and the rest walk at their style's own speed. Both
                // locals belong to this pass of the loop, so each act keeps its own values.
                var stands = i % 3 == 0;
                // Twelve to a row and five rows: x runs from -6.05 to 6.05, and whole-number
                // division steps z from -1 to 4.6.
                var position = new Vector3((i % 12 - 5.5f) * 1.1f, 0, (i / 12) * 1.4f - 1f);
                list.Add((style, position, a => a.SetFloat(PersonAnimator.Speed, stands ? PersonAnimator.IdleSpeed : style.WalkSpeed)));
            }
            return list;
        }
    }

    private static IReadOnlyList<(PersonStyle, Vector3, Act)> Row(Act[] acts)
    {
        var list = new List<(PersonStyle, Vector3, Act)>();
        // Centred on x = 0: the eight states stand from -5.25 to 5.25. Style numbers go 7, 20, 33
        // and so on.
        for (var i = 0; i < acts.Length; i++)
            list.Add((PersonStyle.Pick(7 + i * 13), new Vector3((i - (acts.Length - 1) / 2f) * Spacing, 0, 0), acts[i]));
        return list;
    }

    private const float Spacing = 1.5f;
}
