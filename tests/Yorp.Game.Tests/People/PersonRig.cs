/*
 * Gives the people tests a small world to animate in. The constructor loads an empty scene and
 * fills it with people, and People and Animators run in parallel, so one index means the same
 * person in both. Part, InState and Heading look at person 0 alone, while Run steps the whole
 * world. Dispose shuts the world down, so hold the rig in a using.
 */
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Yorp.Content.People;

namespace Yorp.Game.Tests.People;

/// <summary>People in an empty scene of their own world, each with an animator on the shared controller.</summary>
internal sealed class PersonRig : IDisposable
{
    private const double Frame = 1 / 60.0;

    public PersonRig(int count = 1)
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Empty", _ => { }));
        World = new World(catalog);
        World.LoadScene("Empty");
        for (var i = 0; i < count; i++)
        {
            // Person 0 wears the plain style so that single-person tests do not depend on a seed;
            // the others take their index as the seed.
            var person = World.Instantiate(PersonModel.CreateTemplate(i == 0 ? PersonStyle.Plain : PersonStyle.Pick(i)));
            People.Add(person);
            Animators.Add(person.Add(new Animator(PersonAnimator.Shared)));
        }
    }

    public World World { get; }

    public List<SceneObject> People { get; } = new();

    public List<Animator> Animators { get; } = new();

    public Animator Animator => Animators[0];

    public AnimatorController Controller => PersonAnimator.Shared;

    public Transform Part(string path) => People[0].Find(path)!.Transform;

    /// <summary>
    /// True only once the layer has settled, so it is false all through a transition, even one
    /// leaving the named state.
    /// </summary>
    public bool InState(string name, int layer = PersonAnimator.BaseLayer) =>
        !Animator.IsInTransition(layer) && Animator.GetCurrentState(layer).IsName(name);

    /// <summary>
    /// During a transition the state being entered counts, so this turns true as soon as the change
    /// begins, earlier than InState.
    /// </summary>
    public bool Heading(string name, int layer = PersonAnimator.BaseLayer) =>
        (Animator.IsInTransition(layer) ? Animator.GetNextState(layer) : Animator.GetCurrentState(layer)).IsName(name);

    /// <summary>
    /// The callback runs after each step and sees that step's result. Zero seconds steps nothing.
    /// </summary>
    public void Run(double seconds, Action? each = null)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            World.Step(Frame);
            each?.Invoke();
        }
    }

    public void Dispose() => World.Shutdown();
}
