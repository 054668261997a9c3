/*
 * Drives a freshly booted game through its real controls and checks what the player would notice.
 * Each test boots its own Play, presses keys or the mouse, runs game time so that the input takes
 * effect, and reads the animal, camera or windows. Held keys stay down until released, so the
 * order of Hold, Run and Release is part of what is tested. Most end by asserting that the boot
 * collected no problems, which catches errors that the visible result would hide.
 */
using System.Numerics;
using Creatures;
using Engine.Effects;
using Engine.Input;
using Engine.Timing;
using Yorp.Game.Services.GamePause;
using Yorp.Game.Services.InputWrapper;
using Yorp.Game.Services.Skills.Shots;
using Yorp.Game.Services.UI.Windows;
using Zarvo.Services;

namespace Yorp.Game.Tests.Play;

/// <summary>The booted game driven through its on-screen controls by keys and the mouse, as a player on a desktop drives it.</summary>
public class ControlsTests
{
    [Fact]
    public void W_walks_away_from_the_camera_a_diagonal_combines_and_shift_sprints_faster()
    {
        using var play = new Play();
        // Turns the view off the world's axes, so a walk that ignored the camera and simply
        // followed +Z would fail the direction check.
        play.Camera.Rotate(60, 0);
        play.Run(0.2);
        var start = play.Animal.Position;
        var forward = play.CameraForward;

        play.Hold(Key.W);
        play.Run(1.5);
        var walked = play.Animal.Position - start;
        // Read while W is still held, as the yardstick for the sprint below.
        var walkSpeed = play.Animal.Motion.Speed;
        Assert.True(Vector3.Dot(walked, forward) > 2f, $"walked {walked} against the camera's {forward}");
        Assert.True(Vector3.Dot(Vector3.Normalize(walked with { Y = 0 }), forward) > 0.9f, $"walked {walked} against the camera's {forward}");

        // W stays down, so shift changes a walk already under way.
        play.Hold(Key.LeftShift);
        play.Run(1.5);
        Assert.True(play.Animal.Motion.Speed > walkSpeed * 1.3f, $"sprint {play.Animal.Motion.Speed} against walk {walkSpeed}");
        play.Release(Key.LeftShift);

        // W and D together head off between the camera's look and its right.
        play.Hold(Key.D);
        // Gives the animal a second to turn into the diagonal; the heading is then taken from the
        // next half second alone, free of the curve.
        play.Run(1);
        var before = play.Animal.Position;
        play.Run(0.5);
        var heading = Vector3.Normalize((play.Animal.Position - before) with { Y = 0 });
        // The camera's right on the ground: a forward of (0, 0, 1) gives (1, 0, 0).
        var right = new Vector3(forward.Z, 0, -forward.X);
        // A dot product above 0.9 allows about 25 degrees off the true diagonal; going straight
        // along W or D alone would give about 0.71 and fail.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(forward + right)) > 0.9f, $"diagonal went {heading}");

        play.Release(Key.W, Key.D);
        play.Run(1);
        Assert.True(play.Animal.Motion.Speed < 0.2f, $"still moving at {play.Animal.Motion.Speed} with no key held");
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void Space_jumps_and_f_takes_off_r_climbs_c_dives_and_f_again_comes_down()
    {
        using var play = new Play();
        var ground = play.Animal.Position.Y;

        play.Hold(Key.Space);
        play.Run(0.3);
        play.Release(Key.Space);
        Assert.True(play.Animal.Position.Y > ground + 0.3f, "no jump");
        // Lets the jump finish, as the flight checks below start from the ground.
        play.Run(1.5);
        Assert.True(play.Animal.IsGrounded);

        Assert.False(play.Shown("Climb"));
        Assert.False(play.Shown("Dive"));
        play.Tap(Key.F);
        play.Run(2);
        Assert.Equal(AnimalStateId.Fly, play.Animal.State);
        Assert.True(play.Shown("Climb") && play.Shown("Dive"), "climb and dive hidden in flight");

        var level = play.Animal.Position.Y;
        play.Hold(Key.R);
        play.Run(1.5);
        play.Release(Key.R);
        var climbed = play.Animal.Position.Y;
        Assert.True(climbed > level + 2f, $"climbed from {level} to {climbed}");

        play.Hold(Key.C);
        play.Run(0.8);
        play.Release(Key.C);
        Assert.True(play.Animal.Position.Y < climbed - 1f, $"dived from {climbed} to {play.Animal.Position.Y}");

        play.Tap(Key.F);
        // Coming down takes time from this height, so the landing is awaited before the buttons
        // are looked at.
        play.Run(5);
        Assert.True(play.Animal.IsGrounded, $"still in the air at {play.Animal.Position.Y}");
        Assert.False(play.Shown("Climb"));

        // The fly key takes off again at once: its toggle followed the landing.
        play.Tap(Key.F);
        play.Run(1);
        Assert.True(play.Animal.IsFlying);
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void Q_spits_a_splat_ahead_and_z_drops_dung_each_once_a_press_with_its_burst()
    {
        using var play = new Play();
        var start = play.Animal.Position;
        var forward = play.CameraForward;

        // The key is held for two whole seconds, yet a single splat may appear: the shot answers
        // the press and does not repeat.
        play.Hold(Key.Q);
        play.Run(2);
        var spits = play.World.FindAll<SplatDecal>().Where(s => s.Owner.Name.StartsWith("SpitSplat")).ToList();
        Assert.Single(spits);
        // Projects the way to the splat onto the view direction, so a splat to the side or behind
        // does not count as ahead.
        Assert.True(Vector3.Dot(spits[0].Transform.Position - start, forward) > 1f, "the spit did not land ahead");
        Assert.True(spits[0].Get<VisualEffect>()?.IsPlaying);
        play.Release(Key.Q);

        play.Tap(Key.Z);
        play.Run(2);
        var dung = play.World.FindAll<SplatDecal>().Where(s => s.Owner.Name.StartsWith("DungSplat")).ToList();
        Assert.Single(dung);
        Assert.True(Vector3.Distance(dung[0].Transform.Position, play.Animal.Position) < 1.5f, "dung fell far from the animal");
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void A_mouse_drag_on_the_camera_area_and_the_arrow_keys_turn_the_camera_while_keys_move_the_animal()
    {
        using var play = new Play();
        var yaw = play.Camera.Yaw;
        var pitch = play.Camera.Pitch;

        play.MouseDown(new Vector2(0.6f, 0.6f));
        play.MouseDrag(new Vector2(200, 0));
        play.MouseUp();
        // Exactly one turn per pixel dragged: the view must not answer the same drag twice.
        Assert.Equal(yaw + 200 * JoystickHandler.DegreesPerPixel, play.Camera.Yaw, 2);
        // A purely sideways drag must leave the pitch alone.
        Assert.Equal(pitch, play.Camera.Pitch, 3);

        yaw = play.Camera.Yaw;
        play.Hold(Key.Left);
        play.Run(0.5);
        play.Release(Key.Left);
        Assert.True(play.Camera.Yaw < yaw - 20f, $"the left arrow took yaw {yaw} to {play.Camera.Yaw}");

        // Two keys and the mouse at once: walking, sprinting and turning.
        var start = play.Animal.Position;
        yaw = play.Camera.Yaw;
        play.Hold(Key.W, Key.LeftShift);
        play.MouseDown(new Vector2(0.7f, 0.5f));
        // Sixty frames spread the drag over enough time for the held keys to bring the animal up
        // to a sprint while the view turns.
        play.MouseDrag(new Vector2(-150, 40), frames: 60);
        Assert.True(play.Animal.Motion.State == AnimalStateId.Sprint, $"state {play.Animal.Motion.State}");
        play.MouseUp();
        play.Release(Key.W, Key.LeftShift);
        Assert.True(play.Camera.Yaw < yaw - 15f, $"yaw {yaw} to {play.Camera.Yaw}");
        // The starting pitch still serves for comparison, as nothing before this drag has tilted
        // the view. Raising the view lowers the number.
        Assert.True(play.Camera.Pitch < pitch, "a drag up raises the view");
        Assert.True(Vector3.Distance(play.Animal.Position, start) > 2f);
        Assert.Empty(play.Boot.Problems);
    }

    [Fact]
    public void Esc_pauses_under_the_settings_window_which_blocks_the_controls_and_esc_resumes()
    {
        using var play = new Play();
        var pause = SingleService<IGamePauseService>.Instance!;
        // Starts at -1, which no window count can equal, so a pause event that never came differs
        // from one that came with no window open.
        var windowsWhenPaused = -1;
        // Counts the windows at the moment of pausing; the resume event keeps the earlier count.
        pause.OnPause += paused => windowsWhenPaused = paused ? play.World.FindAll<SettingWindow>().Count() : windowsWhenPaused;

        play.Tap(Key.Escape);
        Assert.True(pause.IsPause);
        Assert.Equal(0f, Time.Scale);
        Assert.Single(play.World.FindAll<SettingWindow>());
        // The window is opened first and the game paused under it.
        Assert.Equal(1, windowsWhenPaused);

        var start = play.Animal.Position;
        var yaw = play.Camera.Yaw;
        play.Hold(Key.W, Key.Right);
        play.Run(1);
        play.Tap(Key.Space);
        play.MouseDown(new Vector2(0.8f, 0.3f));
        play.MouseDrag(new Vector2(200, 0));
        play.MouseUp();
        // Compared exactly, without tolerance: under the window neither the animal nor the view
        // may move at all.
        Assert.Equal(start, play.Animal.Position);
        Assert.Equal(yaw, play.Camera.Yaw);
        // The keys of covered controls did not press them: unpaused, the animal stands.
        play.Release(Key.W, Key.Right);

        play.Tap(Key.Escape);
        Assert.False(pause.IsPause);
        Assert.Equal(1f, Time.Scale);
        Assert.Empty(play.World.FindAll<SettingWindow>());
        // Time must run again before this check can tell anything, since a leftover key press
        // would show only as movement.
        play.Run(0.5);
        Assert.True(Vector3.Distance(start, play.Animal.Position) < 0.05f, "a key held under the window moved the animal");

        play.Hold(Key.W);
        play.Run(1);
        play.Release(Key.W);
        Assert.True(Vector3.Distance(start, play.Animal.Position) > 1f, "no walk after resuming");

        // The pause button by the mouse, and the cross closes as Esc does.
        var button = play.Window.PauseButton.Get<Engine.UI.UiRect>()!;
        // Window positions are fractions with Y counted from the bottom. This is 70 pixels in from
        // the left and 70 down from the top of a 1280 by 720 screen, about (0.055, 0.903).
        play.MouseDown(new Vector2(70f / 1280f, 1f - 70f / 720f));
        play.MouseUp();
        Assert.True(pause.IsPause, $"the pause button at {button.OffsetMin} was not pressed");
        var close = play.World.FindByName("Close")!;
        Assert.NotNull(close);
        var rect = Engine.UI.UiLayout.Locate(close, play.World.Input.ScreenSize);
        // Z and W of the rectangle are its width and height. The middle is found in layout units,
        // scaled to pixels, and divided by the screen size below to give the fraction MouseDown
        // takes.
        var centre = new Vector2(rect.Rect.X + rect.Rect.Z / 2, rect.Rect.Y + rect.Rect.W / 2) * rect.Scale;
        play.MouseDown(centre / play.World.Input.ScreenSize);
        play.MouseUp();
        Assert.False(pause.IsPause);
        Assert.Empty(play.Boot.Problems);
    }
}
