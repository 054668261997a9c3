/*
 * Exercises the player spawner on a small level built by PlayerStage: where the player is put,
 * when waiting callers resume, and which player id is chosen and saved. The stage has already
 * started the spawner, so a test only calls CreatePlayer or begins a wait. The order of those two
 * matters: a wait begun first is finished inside CreatePlayer, while one begun afterwards needs a
 * world step of its own.
 */
using System.Numerics;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.PlayerSpawner;
using Yorp.Game.Services.SaveLoad;
using Zarvo.Services.SaveLoad;
using PlayerComponent = Yorp.Game.Services.PlayerSpawner.Player;

namespace Yorp.Game.Tests.Players;

public class PlayerSpawnerServiceTests
{
    private static readonly Vector3[] Points = [new(5, 0, 0), new(-5, 0, 3), new(0, 0, -8)];

    [Fact]
    public void The_player_stands_at_one_of_the_spawn_points_with_the_templates_rotation_and_its_controller()
    {
        using var stage = new PlayerStage(Points);
        Assert.Null(stage.Spawner.GetPlayer());
        Assert.Null(stage.Spawner.GetPlayerController());

        var player = stage.Spawner.CreatePlayer();

        Assert.NotNull(player);
        // No frame has run yet, so the position must equal a spawn point exactly.
        Assert.Contains(player.Transform.Position, Points);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);
        Assert.Same(player, stage.Spawner.GetPlayer());
        Assert.IsType<PlayerController>(stage.Spawner.GetPlayerController());
        Assert.NotSame(player.Transform, player.CatchRoot);
        Assert.DoesNotContain(stage.Fixture.Errors, e => e.Contains("PlayerSpawnerService"));

        stage.Run(0.5);
        // After 25 frames of simulation the player may have settled slightly, so the point is
        // matched within 0.1 instead of exactly.
        Assert.Contains(Points, p => Vector3.Distance(p, player.Transform.Position) < 0.1f);
    }

    [Fact]
    public void Without_spawn_points_the_player_stays_where_the_template_puts_it()
    {
        using var stage = new PlayerStage();
        Assert.Equal(Vector3.Zero, stage.Spawner.CreatePlayer()!.Transform.Position);
    }

    [Fact]
    public void Early_waiters_resume_inside_creation_in_order_and_the_player_waiters_before_the_controller_is_found()
    {
        using var stage = new PlayerStage(Points);
        var spawner = stage.Spawner;
        var resumed = new List<string>();

        // Runs synchronously up to its await, so calling it is what puts the waiter in line, and
        // the order of the calls below is the order of waiting.
        async Task WaitPlayer(string name)
        {
            var player = await spawner.GetPlayerAsync();
            // Whether the controller can be found is read at the moment of resuming, which is how
            // the final list reveals the order inside CreatePlayer.
            resumed.Add($"{name} at {player.Transform.Position} controller {spawner.GetPlayerController() is not null}");
        }

        async Task WaitController()
        {
            await spawner.GetPlayerControllerAsync();
            resumed.Add($"controller {spawner.GetPlayerController() is not null}");
        }

        var first = WaitPlayer("first");
        var control = WaitController();
        var second = WaitPlayer("second");
        Assert.Empty(resumed);

        var created = spawner.CreatePlayer()!;

        var at = created.Transform.Position;
        // The controller wait began second yet ends last: both player waiters run first, while the
        // controller is still null. No step lies between creation and this check, so the
        // continuations ran within the call.
        Assert.Equal([$"first at {at} controller False", $"second at {at} controller False", "controller True"], resumed);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully && control.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_wait_begun_after_creation_resumes_on_the_main_thread_in_the_next_frame_with_the_same_player()
    {
        using var stage = new PlayerStage(Points);
        var created = stage.Spawner.CreatePlayer()!;
        var world = stage.Fixture.World;
        PlayerComponent? got = null;
        ICharacterController? controller = null;
        var thread = -1;

        async Task Wait()
        {
            got = await stage.Spawner.GetPlayerAsync();
            controller = await stage.Spawner.GetPlayerControllerAsync();
            thread = Environment.CurrentManagedThreadId;
        }

        var previous = SynchronizationContext.Current;
        // Awaiting a task captures the context current at that moment, so this must be set before
        // Wait begins for its continuations to go to the world's main thread.
        SynchronizationContext.SetSynchronizationContext(world.MainThread);
        try
        {
            _ = Wait();
        }
        finally
        {
            // Restored even if Wait throws, so that code run later on this thread does not inherit
            // the world's context.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        // The player exists already, yet the wait must not finish at once.
        Assert.Null(got);

        // Each wait takes one frame, however quick the frame or busy the machine, so the game that follows is the same.
        world.Step(0.02);
        // The first step completes only the player wait. The controller wait begins then and needs
        // the second step, so the controller is still null here.
        Assert.Same(created, got);
        Assert.Null(controller);
        world.Step(0.02);

        Assert.Same(stage.Spawner.GetPlayerController(), controller);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Theory]
    [InlineData(PlayerId.Default, PlayerId.None, PlayerId.Default)]
    [InlineData(PlayerId.None, PlayerId.Default, PlayerId.Default)]
    public void The_saved_player_wins_over_the_settings_default_and_the_choice_is_saved(PlayerId saved, PlayerId fallback, PlayerId chosen)
    {
        // The settings are written before the services start, with the id as its enum number. In
        // the first case the saved Default beats a None in the settings; in the second a saved
        // None counts as no choice and the settings decide.
        using var stage = new PlayerStage(
            assets: f => f.WriteAsset("Services/PlayerSpawnerSettings", $$"""{"Debug": false, "DefaultPlayerId": {{(int)fallback}}}"""),
            saved: new ProgressData { Player = new PlayerData { PlayerId = saved } });

        Assert.Equal(chosen, stage.Spawner.PlayerId);
        // Saving asks the objects on this list for their state, so the spawner has to be added
        // first. In the second case the progress must change from None to Default.
        stage.SaveLoad.AddToSavedList(stage.Spawner);
        stage.SaveLoad.SaveProgress(SaveType.Auto);
        Assert.Equal(chosen, stage.SaveLoad.Progress.Player.PlayerId);
    }

    [Fact]
    public void A_saved_player_without_a_record_is_logged_and_the_default_player_is_made()
    {
        // The cast gives an id without an enum name, which is why the logged message shows the
        // bare number 7.
        using var stage = new PlayerStage(saved: new ProgressData { Player = new PlayerData { PlayerId = (PlayerId)7 } });

        Assert.Equal(PlayerId.Default, stage.Spawner.PlayerId);
        Assert.Contains(stage.Fixture.Errors, e => e.Contains("saved player '7' has no record"));
        Assert.NotNull(stage.Spawner.CreatePlayer());
    }
}
