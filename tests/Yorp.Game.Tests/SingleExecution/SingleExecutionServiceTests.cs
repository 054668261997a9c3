/*
 * Checks that the service passes each kind of tick to the objects registered for it, in
 * registration order and without repeats. One test drives it through a world step with a
 * ContainerTicker, the other calls Tick directly. Counter objects write into one shared list, so
 * the order across objects can be compared.
 */
using Engine.Scenes;
using Yorp.Game.Services.SingleExecution;
using Yorp.Game.Tests.Fakes;
using Zarvo.Services;

namespace Yorp.Game.Tests.SingleExecution;

public class SingleExecutionServiceTests
{
    private sealed class Counter(string name, List<string> calls) : ITickable, IFixedTickable, ILateTickable
    {
        public void Tick() => calls.Add(name + ".Tick");

        public void FixedTick() => calls.Add(name + ".Fixed");

        public void LateTick() => calls.Add(name + ".Late");
    }

    [Fact]
    public void Registered_objects_get_each_tick_once_in_registration_order()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld(_ => new SceneObject("Ticker").Add(new ContainerTicker()));
        var service = fixture.Start(fixture.Register<ISingleExecutionService>(new SingleExecutionService()));
        var calls = new List<string>();
        var a = new Counter("a", calls);
        var b = new Counter("b", calls);
        // Registering b first and again after a shows that order follows the first registration
        // and that the repeat adds no second call.
        service.RegisterFixedTick(b);
        service.RegisterFixedTick(a);
        service.RegisterFixedTick(b);
        service.RegisterTick(a);
        service.RegisterLateTick(b);

        fixture.Step(1, 0.02);

        Assert.Equal(["b.Fixed", "a.Fixed", "a.Tick", "b.Late"], calls);
    }

    [Fact]
    public void An_object_registered_from_inside_a_tick_starts_on_the_next_one()
    {
        var service = new SingleExecutionService();
        var calls = new List<string>();
        var late = new Counter("late", calls);
        // The registrar adds the same object on every tick, so the single call expected after the
        // second tick also depends on repeats being ignored.
        service.RegisterTick(new Registrar(() => service.RegisterTick(late)));

        service.Tick();
        Assert.Empty(calls);
        service.Tick();
        Assert.Equal(["late.Tick"], calls);
    }

    private sealed class Registrar(Action register) : ITickable
    {
        public void Tick() => register();
    }
}
