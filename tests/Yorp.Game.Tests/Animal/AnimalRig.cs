/*
 * Gives animator tests a small world to step by hand at 60 frames a second. The constructor loads
 * an empty scene, instantiates the animal and attaches the animator and the event log; tests then
 * set parameters on Animator, call Run, and read Part, InState or Heard. The engine keeps one
 * current world, so a rig must be disposed before the next test builds its own.
 */
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Yorp.Content.Animal;

namespace Yorp.Game.Tests.Animal;

/// <summary>One animal in an empty scene of its own world, with its animator and a record of the events it raised.</summary>
internal sealed class AnimalRig : IDisposable
{
    private const double Frame = 1 / 60.0;

    public AnimalRig()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Empty", _ => { }));
        World = new World(catalog);
        World.LoadScene("Empty");
        Animal = World.Instantiate(AnimalModel.CreateTemplate());
        Animator = Animal.Add(new Animator(AnimalAnimator.CreateController()));
        Animal.Add(Heard);
    }

    public World World { get; }

    public SceneObject Animal { get; }

    public Animator Animator { get; }

    /// <summary>
    /// The initialiser runs before the constructor's body, so the log already exists when it is
    /// added to the animal.
    /// </summary>
    public EventLog Heard { get; } = new();

    public Transform Part(string path) => Animal.Find(path)!.Transform;

    /// <summary>
    /// False during a transition even when the named state is the current one, so it means settled
    /// and not merely entered.
    /// </summary>
    public bool InState(string name, int layer = AnimalAnimator.BaseLayer) =>
        !Animator.IsInTransition(layer) && Animator.GetCurrentState(layer).IsName(name);

    public void Run(double seconds)
    {
        // Steps whole frames and rounds up: 0.04 s takes three frames, and zero seconds takes
        // none.
        for (var t = 0.0; t < seconds; t += Frame)
            World.Step(Frame);
    }

    /// <summary>Runs, calling <paramref name="each"/> after every frame.</summary>
    public void Run(double seconds, Action each)
    {
        for (var t = 0.0; t < seconds; t += Frame)
        {
            World.Step(Frame);
            each();
        }
    }

    public void Dispose() => World.Shutdown();

    internal sealed class EventLog : Behaviour, IAnimationEventHandler
    {
        public List<string> Names { get; } = new();

        public void OnAnimationEvent(string name) => Names.Add(name);
    }
}
