/*
 * Exercises the camera service and the virtual camera in a ServiceFixture world, reading the
 * outcome from an ordered list of events, the fixture's log lines and the scene tree. The pause
 * service is registered before the camera service starts, since ending a move also resumes the
 * game.
 */
using Engine.Scenes;
using Engine.Timing;
using Yorp.Game.Services.CameraWrapper;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Tests.Fakes;

namespace Yorp.Game.Tests.CameraWrapper;

public class CameraWrapperServiceTests
{
    [Fact]
    public void Ending_a_move_raises_the_end_first_and_then_resumes_a_paused_game()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var pause = fixture.Register<IGamePauseService>(new GamePauseService());
        var camera = fixture.Start(fixture.Register<ICameraWrapperService>(new CameraWrapperService()));
        var seen = new List<string>();
        camera.OnEndMove += () => seen.Add($"end, paused {pause.IsPause}");
        pause.OnPause += p => seen.Add($"pause {p}");

        // Nothing is paused yet, so only the end is heard and no pause change follows.
        camera.EndMove();
        Assert.Equal(["end, paused False"], seen);

        pause.Pause();
        // The end handler still reads paused True, which shows the resume comes after the event;
        // the other order would list pause False first.
        camera.EndMove();
        Assert.Equal(["end, paused False", "pause True", "end, paused True", "pause False"], seen);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Destroying_the_service_says_so()
    {
        using var fixture = new ServiceFixture();
        new CameraWrapperService().Destroy();

        Assert.Contains("Destroy in CameraWrapperService", fixture.Lines);
    }

    [Fact]
    public void A_virtual_camera_gathers_under_the_scenes_common_parent_when_it_starts()
    {
        using var fixture = new ServiceFixture();
        SceneObject? rig = null, shot = null;
        fixture.StartWorld(_ =>
        {
            rig = new SceneObject("VirtualCamera");
            shot = new SceneObject("IntroShot");
            shot.Add(new VirtualCamera());
        });
        fixture.Step(1);

        Assert.Same(rig!.Transform, shot!.Transform.Parent);
    }
}
