/*
 * Tests what windows do once created: the setters and Close of the base class, the rate-us chain,
 * the settings window's pause handling, and the timed overlay and quest panel. Windows come from a
 * UiStage with bare templates, and the tests call the methods that buttons would otherwise
 * trigger. A step of the fixture follows most closings, since destruction may only show after it.
 * Time is counted in steps of 0.02 seconds.
 */
using Engine.Scenes;
using Engine.UI;
using Yorp.Game.Services.CameraWrapper;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.Windows;

namespace Yorp.Game.Tests.UI;

public class WindowTests
{
    [Fact]
    public void Unsupported_setters_each_log_their_own_name_and_the_window_in_call_order_and_the_chain_goes_on()
    {
        using var stage = new UiStage();
        stage.Ui.UISceneSetup();
        var window = stage.Ui.CreateWindow(WindowId.Settings)!;

        var returned = window.SetTitle("Hello").SetButtonNameCancel("No");

        Assert.Same(window, returned);
        // Cuts whatever precedes the first quote in each logged line. Comparing the whole list
        // also proves that nothing else was logged and that the order is that of the calls.
        Assert.Equal(
            ["'SetTitle' implementation is missing in the 'TestWindow'", "'SetButtonNameCancel' implementation is missing in the 'TestWindow'"],
            stage.Fixture.Errors.Select(e => e[e.IndexOf('\'')..]));
    }

    [Fact]
    public void Close_tells_its_subscribers_while_the_window_still_lives_and_then_destroys_it()
    {
        using var stage = new UiStage();
        stage.Ui.UISceneSetup();
        var window = (PlainWindow)stage.Ui.CreateWindow(WindowId.Settings)!;
        // Starts as null so that a handler that never ran is told apart from one that found the
        // window destroyed.
        bool? aliveWhenTold = null;
        window.OnClose += w => aliveWhenTold = !((PlainWindow)w).Owner.IsDestroyed;
        var fades = 0;
        window.OnFadeIn += _ => fades++;

        window.FadeIn(0f, 1f, 0f);
        window.Close();
        stage.Fixture.Step(1);

        Assert.Equal(1, fades);
        Assert.True(aliveWhenTold);
        Assert.True(window.Owner.IsDestroyed);
    }

    [Fact]
    public void Any_rate_us_window_clears_the_flag_at_once_and_its_choices_hand_the_callback_along()
    {
        using var stage = RateUsStage();
        var calls = 0;

        var question = (RateUsWindow)stage.Ui.CreateWindow(WindowId.RateUs)!.SetCallbackConfirm(() => calls++);
        Assert.False(stage.Social.RateUsIsAvailable);

        // Opens the stars window and closes this one, handing the callback over without running
        // it; calls therefore stays 0 until RateUsStars.
        question.OpenRateUsStars();
        stage.Fixture.Step(1);
        Assert.True(question.Owner.IsDestroyed);
        Assert.Equal(0, calls);
        // The step above has removed the question, so the one window left must be the new one; its
        // name shows which template it came from.
        var stars = Assert.Single(stage.Fixture.World.FindAll<RateUsWindow>());
        Assert.Equal("TestRateUsStars", stars.Name);

        stars.RateUsStars();
        Assert.Equal(["store"], stage.Social.Opened);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Feedback_opens_the_mail_and_closing_without_a_callback_just_closes()
    {
        using var stage = RateUsStage();
        var question = (RateUsWindow)stage.Ui.CreateWindow(WindowId.RateUs)!;

        question.OpenRateUsFeedback();
        stage.Fixture.Step(1);
        var feedback = Assert.Single(stage.Fixture.World.FindAll<RateUsWindow>());
        Assert.Equal("TestRateUsFeedback", feedback.Name);
        feedback.SendFeedback();
        // This window has no confirm callback, so CloseWrapper must cope with none being set.
        var again = (RateUsWindow)stage.Ui.CreateWindow(WindowId.RateUs)!;
        again.CloseWrapper();
        stage.Fixture.Step(1);

        Assert.Equal(["mail"], stage.Social.Opened);
        Assert.Empty(stage.Fixture.World.FindAll<RateUsWindow>());
    }

    [Fact]
    public void Closing_the_settings_resumes_a_paused_game_and_changes_no_time_scale_when_it_was_running()
    {
        using var stage = new UiStage(window: o => o.Add(new SettingWindow(o.Add(new Label()))));
        stage.Ui.UISceneSetup();
        var resumes = 0;
        // Counts resumes only: the event passes true on pausing, which adds 0, and false on
        // resuming, which adds 1.
        stage.Pause.OnPause += paused => resumes += paused ? 0 : 1;

        var running = (SettingWindow)stage.Ui.CreateWindow(WindowId.Settings)!;
        running.CloseSetting();
        // Closing while the game runs raises no resume event, so the single resume counted at the
        // end belongs to the second window.
        Assert.Equal(0, resumes);

        stage.Pause.Pause();
        var paused = (SettingWindow)stage.Ui.CreateWindow(WindowId.Settings)!;
        paused.OpenDiscord();
        paused.CloseSetting();
        stage.Fixture.Step(1);

        Assert.Equal(1, resumes);
        Assert.Equal(1f, Engine.Timing.Time.Scale);
        Assert.Equal(["Discord"], stage.Social.Opened);
        Assert.Empty(stage.Fixture.World.FindAll<SettingWindow>());
    }

    [Fact]
    public void The_camera_move_overlay_shows_skip_after_a_second_even_when_paused_unless_the_move_ended_first()
    {
        // The test keeps hold of the service so that it can end the camera move by hand; it is
        // registered before the UI service starts.
        var wrapper = new CameraWrapperService();
        using var stage = new UiStage(
            services: f => f.Register<ICameraWrapperService>(wrapper),
            windows: (WindowId.CamTutorial, BuildOverlay));
        stage.Ui.UISceneSetup();
        stage.Pause.Pause();

        var early = (CameraTargetWindow)stage.Ui.CreateWindow(WindowId.CamTutorial)!;
        // Fetched while the window lives, because it is examined after the window has been
        // destroyed.
        var skipEarly = early.Owner.Find("Skip")!;
        stage.Fixture.Step(10);
        // The move ends after 0.2 seconds. The 60 steps that follow go past the one-second mark,
        // where a timer left running would have shown Skip.
        wrapper.EndMove();
        stage.Fixture.Step(60);
        Assert.True(early.Owner.IsDestroyed);
        Assert.False(skipEarly.ActiveSelf);

        var late = (CameraTargetWindow)stage.Ui.CreateWindow(WindowId.CamTutorial)!;
        var skip = late.Owner.Find("Skip")!;
        // 45 steps are 0.9 seconds and 10 more make 1.1, which brackets the one-second mark. The
        // game is still paused, so the wait ignores the time scale.
        stage.Fixture.Step(45);
        Assert.False(skip.ActiveSelf);
        stage.Fixture.Step(10);
        Assert.True(skip.ActiveSelf);
        Assert.Equal(1f, late.Get<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// A target of 2 is held to 1 and one of -1 to 0, while a time of -1 counts as no time at all.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 1f, 1f)]
    [InlineData(-1f, 0.5f, 0.1f, 0f)]
    public void The_quest_panels_fade_waits_its_delay_on_the_wall_clock_and_keeps_its_target_and_time_in_range(
        float value, float time, float waitAfter, float alpha)
    {
        using var stage = new UiStage(windows: (WindowId.QuestPanel, BuildPanel));
        stage.Ui.UISceneSetup();
        var panel = (QuestPanel)stage.Ui.CreateWindow(WindowId.QuestPanel)!;
        var group = panel.Owner.GetInChildren<CanvasGroup>()!;
        stage.Pause.Pause();

        panel.FadeIn(value, time, 0.5f);
        // 20 steps are 0.4 seconds, short of the 0.5 delay, so the alpha still has the 0.4 it was
        // built with.
        stage.Fixture.Step(20);
        Assert.Equal(0.4f, group.Alpha);
        // Waits out the last 0.1 seconds of the delay, the fade and a margin: 0.1 + 0.5 + 0.1 is
        // 0.7 seconds, about 35 steps, in the second row.
        stage.Fixture.Step((int)MathF.Ceiling((0.1f + MathF.Max(time, 0f) + waitAfter) / 0.02f));
        Assert.Equal(alpha, group.Alpha, 3);
    }

    /// <summary>
    /// The starting alpha of 0.4 is neither end of the range, so both a fade too early and a fade
    /// to 0 or 1 can be seen.
    /// </summary>
    private static void BuildPanel(SceneObject o)
    {
        var faded = new SceneObject("Faded", o.Transform).Add(new CanvasGroup { Alpha = 0.4f });
        o.Add(new QuestPanel([faded], null, null, null, []));
    }

    /// <summary>
    /// Skip starts inactive and the group at alpha 0, so the overlay itself must have changed
    /// whatever the test later finds shown.
    /// </summary>
    private static void BuildOverlay(SceneObject o)
    {
        var skip = new SceneObject("Skip", o.Transform);
        skip.SetActive(false);
        o.Add(new CameraTargetWindow(o.Add(new CanvasGroup { Alpha = 0f }), skip));
    }

    /// <summary>
    /// Gives each of the three ids its own template of the same class, so windows can be told apart
    /// by name. Scene setup is already done, and the caller disposes the stage.
    /// </summary>
    private static UiStage RateUsStage()
    {
        var stage = new UiStage(windows:
        [
            (WindowId.RateUs, o => o.Add(new RateUsWindow())),
            (WindowId.RateUsStars, o => o.Add(new RateUsWindow())),
            (WindowId.RateUsFeedback, o => o.Add(new RateUsWindow())),
        ]);
        stage.Ui.UISceneSetup();
        return stage;
    }
}
