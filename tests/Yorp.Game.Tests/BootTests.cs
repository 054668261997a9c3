using Engine;
using Engine.Platform;
using Yorp.Content;
using Zarvo.Services;
using Zarvo.Services.Logger;
using Zarvo.Services.StateMachine;

namespace Yorp.Game.Tests;

public class BootTests
{
    [Fact]
    public void The_first_scene_sets_the_project_services_up_and_shutting_down_ends_the_group()
    {
        var log = new MemoryLogSink();
        var previous = Log.SetSink(log);
        try
        {
            var world = new World(GameScenes.CreateCatalog());
            world.LoadScene(GameScenes.First);
            for (var i = 0; i < 10; i++)
                world.Step(1 / 60.0);

            Assert.NotNull(Service.Container);
            Assert.True(SingleService<ILoggerService>.Instance?.IsReady);
            Assert.True(SingleService<IStateMachineService>.Instance?.IsReady);
            Assert.Empty(log.Messages(LogLevel.Exception));

            world.Shutdown();

            Assert.Null(Service.Container);
            Assert.Null(SingleService<ILoggerService>.Instance);
        }
        finally
        {
            Log.SetSink(previous);
        }
    }
}
