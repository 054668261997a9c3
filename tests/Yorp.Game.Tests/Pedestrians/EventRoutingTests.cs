/*
 * Puts three pedestrians on a street, sets off a blast at each and compares one shared log with
 * the exact order in which the handlers should have run. The constructor adds one ordinary handler
 * before the simulation starts and one after, while each behaviour list brings a listener that
 * subscribes to the same static event. All of them write to the same list, so both routing and
 * order can be read from it. The event outlives the test object, so disposal has to unsubscribe
 * and shut the world down.
 */
using Creatures.Effects;
using Engine;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Xunit;
using Yorp.Content.People;

namespace Yorp.Game.Tests.Pedestrians;

/// <summary>Who hears a pedestrian's news: its own behaviours and every other handler, in the order they were added.</summary>
public sealed class EventRoutingTests : IDisposable
{
    private const int People = 3;

    private readonly World _world;
    private readonly List<string> _heard = new();

    public EventRoutingTests()
    {
        var catalog = new SceneCatalog();
        catalog.Add(new SceneDefinition("Street", _ => { }));
        _world = new World(catalog);
        _world.LoadScene("Street");
        TestStreet.Add();
        var reference = new SceneObject("Reference");
        var pool = new PedestrianPool([PedestrianTemplates.CreateTemplate(PersonStyle.Plain)]);
        // Added before Initialize, with HeardLast added after it, so the listeners are expected
        // between the two; moving either line changes the order asserted below.
        Events.OnExplosionHeard += HeardFirst;
        API.Initialize(reference.Transform, People, pool, new PedestrianSystemOptions(new Behaviours(_heard)) { MinDistanceToAdd = 0 });
        Events.OnExplosionHeard += HeardLast;
        // Gives the street at most 60 frames, one second, to fill; the blasts below need indices 0
        // to 2 to exist.
        for (var i = 0; i < 60 && API.ActiveCount < People; i++)
            _world.Step(1 / 60.0);
        Assert.Equal(People, API.ActiveCount);
    }

    [Fact]
    public void A_behaviour_hears_only_its_own_pedestrian_and_the_other_handlers_hear_each_one_in_the_order_they_were_added()
    {
        // Counting down gives 2, 1, 0, so a log in plain index order would not match.
        for (var index = People - 1; index >= 0; index--)
            Blast(index);
        Assert.Equal(
        [
            "first 2", "listener of 2: 2", "last 2",
            "first 1", "listener of 1: 1", "last 1",
            "first 0", "listener of 0: 0", "last 0",
        ], _heard);

        // Taken off, a handler hears nothing more; the behaviours' and the other one's go on.
        _heard.Clear();
        Events.OnExplosionHeard -= HeardFirst;
        Blast(1);
        Assert.Equal(["listener of 1: 1", "last 1"], _heard);
    }

    public void Dispose()
    {
        // These two go before the count is checked, since it should reach zero only once the
        // listeners have also unsubscribed in OnDestroy.
        Events.OnExplosionHeard -= HeardFirst;
        Events.OnExplosionHeard -= HeardLast;
        _world.Shutdown();
        Assert.Equal(0, Events.HandlerCount);
    }

    private void Blast(int index)
    {
        IExplosionListener person = API.GetAllPedestrian()![index];
        person.OnExplosion(new ExplosionBlast(null!, person is Pedestrian p ? p.Transform.Position : default, 5f, 1f));
    }

    private void HeardFirst(int index, System.Numerics.Vector3 at) => _heard.Add($"first {index}");

    private void HeardLast(int index, System.Numerics.Vector3 at) => _heard.Add($"last {index}");

    private sealed class Behaviours(List<string> heard) : IBehaviourList
    {
        public List<PedestrianBehaviour> GetBehaviours() => [new Listener(heard), new Walk()];
    }

    /// <summary>Writes down every call it gets, without asking whose index it is.</summary>
    private sealed class Listener : PedestrianBehaviour
    {
        private readonly List<string> _heard;

        public Listener(List<string> heard)
        {
            _heard = heard;
            Events.OnExplosionHeard += Heard;
        }

        public override void Execute(float turnAngle, float moveSpeed)
        {
        }

        public override void OnDestroy() => Events.OnExplosionHeard -= Heard;

        /// <summary>
        /// Writes its own index beside the one it received, so a misrouted call would show up, for
        /// example as "listener of 2: 1".
        /// </summary>
        private void Heard(int index, System.Numerics.Vector3 at) => _heard.Add($"listener of {PedestrianIndex}: {index}");
    }
}
