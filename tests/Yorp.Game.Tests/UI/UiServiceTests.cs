/*
 * Tests UiService on a UiStage: UISceneSetup makes the canvas root and its UI camera, CreateWindow
 * places windows under that root, and CameraCanvas.ActiveCamera stacks the UI camera on the
 * level's main camera. Scene setup comes first in every test, and has to be repeated after a level
 * load. Failures are read from the fixture's log, because most of them are logged and not thrown.
 */
using Engine.Rendering;
using Yorp.Game.Services.UI;
using Yorp.Game.Services.UI.CanvasCamera;
using Yorp.Game.Services.UI.Canvases;

namespace Yorp.Game.Tests.UI;

public class UiServiceTests
{
    [Fact]
    public void Scene_setup_makes_the_canvas_root_with_its_ui_camera_and_windows_go_under_that_root()
    {
        using var stage = new UiStage();

        stage.Ui.UISceneSetup();
        var window = stage.Ui.CreateWindow(WindowId.Settings);
        var second = stage.Ui.CreateWindow(WindowId.Settings);

        var root = stage.Fixture.World.FindFirst<CanvasRoot>()!;
        Assert.NotNull(root.WorldCamera);
        Assert.Same(root.WorldCamera, CameraCanvas.Instance!.Get<Camera>());
        var placed = (PlainWindow)window!;
        Assert.Same(root.Transform, placed.Transform.Parent);
        // Asking twice for one id gives two separate windows; an open one is not reused.
        Assert.NotSame(window, second);
        Assert.Same(root.Transform, ((PlainWindow)second!).Transform.Parent);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Fact]
    public void Each_level_start_stacks_exactly_one_ui_camera_on_that_levels_main_camera()
    {
        using var stage = new UiStage();

        stage.Ui.UISceneSetup();
        CameraCanvas.Instance!.ActiveCamera();
        var first = stage.MainCamera;
        Assert.Single(first.Stack);

        stage.Fixture.World.LoadScene("Level");
        // The loaded level needs a canvas root and UI camera of its own, so setup and stacking
        // both run again. CameraCanvas.Instance is read afresh for the same reason.
        stage.Ui.UISceneSetup();
        CameraCanvas.Instance!.ActiveCamera();

        var second = stage.MainCamera;
        Assert.NotSame(first, second);
        // Exactly one entry means that the new main camera carries only the UI camera of this
        // level, which the next assertion ties to the current root.
        var overlay = Assert.Single(second.Stack);
        Assert.Same(stage.Fixture.World.FindFirst<CanvasRoot>()!.WorldCamera, overlay);
        Assert.True(overlay.Enabled);
    }

    [Fact]
    public void Without_a_main_camera_the_ui_camera_logs_an_error_and_stays_unstacked()
    {
        using var stage = new UiStage();
        stage.Ui.UISceneSetup();
        // The camera has to go after setup and before ActiveCamera, which is the call that looks
        // for a main camera to stack on.
        stage.Fixture.World.DestroyNow(stage.MainCamera.Owner);

        CameraCanvas.Instance!.ActiveCamera();

        Assert.Contains(stage.Fixture.Errors, e => e.Contains("camera stack"));
    }

    [Fact]
    public void Window_creation_writes_its_debug_line_only_when_the_settings_ask()
    {
        // The block disposes the quiet stage before the loud one is built. Both use the same
        // template names in the shared catalog, so a later Dispose would remove the names the
        // other still needs.
        using (var quiet = new UiStage())
        {
            quiet.Ui.UISceneSetup();
            quiet.Ui.CreateWindow(WindowId.Settings);
            Assert.DoesNotContain(quiet.Fixture.Lines, l => l.Contains("Create window"));
        }

        using var loud = new UiStage(debug: true);
        loud.Ui.UISceneSetup();
        loud.Ui.CreateWindow(WindowId.Settings);
        Assert.Contains(loud.Fixture.Lines, l => l.EndsWith("Create window by 'Settings'"));
    }

    [Fact]
    public void An_id_without_a_record_logs_the_missing_static_data_and_makes_no_window()
    {
        using var stage = new UiStage();
        stage.Ui.UISceneSetup();

        // The stage writes a record for Settings only, so Map has none; the caller gets null and
        // the log names the id.
        Assert.Null(stage.Ui.CreateWindow(WindowId.Map));

        Assert.Contains(stage.Fixture.Errors, e => e.EndsWith("Not found static data by 'Map'"));
    }

    [Fact]
    public void A_canvas_template_left_out_is_warned_about_even_without_debug_and_windows_then_go_to_the_scene_root()
    {
        // The argument is raw JSON, so this writes a null CanvasPrefab and not a prefab called
        // "null".
        using var stage = new UiStage(canvas: "null");

        stage.Ui.UISceneSetup();
        var window = (PlainWindow)stage.Ui.CreateWindow(WindowId.Settings)!;

        Assert.Contains(stage.Fixture.Sink.Lines, l => l.Level == Engine.Platform.LogLevel.Warning && l.Message.EndsWith("uiRoot in UiService is null!"));
        Assert.Null(stage.Fixture.World.FindFirst<CanvasRoot>());
        Assert.Null(window.Transform.Parent);
    }

    [Fact]
    public void A_payload_goes_to_the_window_that_takes_one_and_a_window_that_takes_none_is_a_type_error()
    {
        using var stage = new UiStage(window: o => o.Add(new PayloadWindow()));
        stage.Ui.UISceneSetup();

        var window = (PayloadWindow)stage.Ui.CreateWindow(WindowId.Settings, 42)!;

        Assert.Equal(42, window.Payload);
        Assert.False(window.Constructed);
        // The payload's type selects the interface: a string asks for IWindow<string>, which
        // PayloadWindow does not implement, so the cast fails.
        Assert.Throws<InvalidCastException>(() => stage.Ui.CreateWindow(WindowId.Settings, "text"));
    }

    private sealed class PayloadWindow : Yorp.Game.Services.UI.Windows.WindowBase, Yorp.Game.Services.UI.Windows.IWindow<int>
    {
        public int Payload { get; private set; }

        public bool Constructed { get; private set; }

        /// <summary>
        /// Records the call without a payload, so the test can show that a payload window gets only
        /// the other Construct.
        /// </summary>
        public override void Construct() => Constructed = true;

        public void Construct(int payload) => Payload = payload;
    }
}
