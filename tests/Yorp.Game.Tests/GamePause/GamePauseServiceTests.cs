/*
 * Checks the pause service against the engine's global time scale. Each test starts a world on its
 * own fixture, makes the service directly without registering it, and reads the effect from Time
 * and from the OnPause event. The fixture must outlive the checks, since its world supplies the
 * frames.
 */
using Engine.Timing;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.GamePause;

public class GamePauseServiceTests
{
    [Fact]
    public void Pausing_twice_stops_time_once_and_playing_starts_it_again_once()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var pause = new GamePauseService();
        var raised = new List<bool>();
        pause.OnPause += raised.Add;

        pause.Pause();
        pause.Pause();
        Assert.True(pause.IsPause);
        Assert.Equal(0f, Time.Scale);

        pause.Play();
        pause.Play();
        Assert.False(pause.IsPause);
        Assert.Equal(1f, Time.Scale);
        // Four calls raise two events, so the second Pause and the second Play were silent.
        Assert.Equal([true, false], raised);
    }

    [Fact]
    public void Playing_without_a_pause_leaves_the_time_scale_alone()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var pause = new GamePauseService();
        var raised = 0;
        pause.OnPause += _ => raised++;
        // Half speed tells a scale left alone from one reset to 1.
        Time.Scale = 0.5f;

        pause.Play();

        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_paused_game_runs_no_physics_steps_until_it_plays()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var pause = new GamePauseService();

        pause.Pause();
        fixture.Step(50);
        Assert.Equal(0, Time.Elapsed, 6);

        pause.Play();
        fixture.Step(50);
        // 50 frames of 0.02 s make exactly 1 s, so the 50 paused frames added nothing.
        Assert.Equal(1, Time.Elapsed, 6);
    }
}
