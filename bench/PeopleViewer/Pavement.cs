/*
 * Shows people acting out animator states on a pavement. Build takes a list from Show by scene
 * name, and for each entry instantiates a person of that style and gives it an Animator and an
 * Actor. The Actor then runs the entry's act on that animator at once and again every 3.2 seconds.
 * Unknown scene or view names fall back to the states row and the near camera.
 */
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
            // Half a turn about the vertical axis; the near, far and high cameras stand on the -z
            // side.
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
        /// <summary>
        /// Starts full, so the first update runs the act without waiting.
        /// </summary>
        private float _clock = Repeat;

        protected override void OnUpdate()
        {
            _clock += Owner.World!.Clock.DeltaTime;
            // With freeze at 1, the animator stops 1 second after the act and holds until 3.2. A
            // negative value turns this off, and one of 3.2 or more has no effect because the
            // repeat comes first.
            if (freeze >= 0 && _clock >= freeze && animator.Speed > 0 && _clock < Repeat)
                animator.Speed = 0;
            if (_clock < Repeat)
                return;
            _clock = 0;
            // Undoes a freeze before the act runs, or the animator would stay stopped through the
            // next round.
            animator.Speed = 1;
            act(animator);
        }
    }
}

/// <summary>
/// Sets parameters on one animator. It runs again at each repeat, so it must work from whatever
/// state the last round left.
/// </summary>
internal delegate void Act(Animator animator);
