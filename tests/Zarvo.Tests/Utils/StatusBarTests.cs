/*
 * Checks what the status bar component sends to an Android window, and that it does nothing on
 * other platforms or without a bridge. Platform and bridge are static, so they are saved up front
 * and restored in Dispose, and each test sets what it needs before it starts the component.
 * FakePhone queues the actions meant for the UI thread until RunUiThread runs them, which lets a
 * test look at the state before and after.
 */
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Zarvo.Utils;

namespace Zarvo.Tests.Utils;

public class StatusBarTests : IDisposable
{
    private readonly AppPlatform _platform = Application.Platform;
    private readonly IPhoneBridge? _bridge = Application.PhoneBridge;
    private readonly FakePhone _phone = new();

    public void Dispose()
    {
        Application.Platform = _platform;
        Application.PhoneBridge = _bridge;
    }

    /// <summary>
    /// The world is gone when this returns, but actions already queued on the phone remain and can
    /// still be run.
    /// </summary>
    private static StatusBar Start()
    {
        StatusBar bar = null!;
        using var world = new WorldFixture(_ => bar = new SceneObject("bar").Add(new StatusBar()));
        return bar;
    }

    [Fact]
    public void OnAndroidQueuesTheTransparentColourBeforeClearingFullScreen()
    {
        Application.Platform = AppPlatform.Android;
        Application.PhoneBridge = _phone;
        Start();
        Assert.Equal(2, _phone.UiQueue.Count);
        // Nothing may touch the window directly; both calls wait for the UI thread.
        Assert.Empty(_phone.WindowCalls);
        _phone.RunUiThread();
        Assert.Equal([("setStatusBarColor", 0), ("clearFlags", 1024)], _phone.WindowCalls);
    }

    [Theory]
    [InlineData(AppPlatform.Linux)]
    [InlineData(AppPlatform.IPhone)]
    [InlineData(AppPlatform.Windows)]
    public void DoesNothingOffAndroid(AppPlatform platform)
    {
        Application.Platform = platform;
        Application.PhoneBridge = _phone;
        Start();
        Assert.Empty(_phone.UiQueue);
        Assert.Empty(_phone.WindowCalls);
    }

    [Fact]
    public void DoesNothingOnAndroidWithoutABridge()
    {
        Application.Platform = AppPlatform.Android;
        Application.PhoneBridge = null;
        using var log = new CapturedLog();
        Start();
        // A missing bridge is passed over silently, without even a log line.
        Assert.Empty(log.Lines.Lines);
    }

    /// <summary>
    /// Alpha takes the top byte, then red, green and blue: 12, 34, 56 with alpha 78 gives 78123456
    /// in hex. From alpha 0x80 up the sign bit is set, so those values need an unchecked cast to
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(255, 0, 0, 255, unchecked((int)0xFFFF0000))]
    [InlineData(0x12, 0x34, 0x56, 0x78, 0x78123456)]
    [InlineData(1, 2, 3, 0x80, unchecked((int)0x80010203))]
    public void ArgbPacksAlphaRedGreenBlue(byte r, byte g, byte b, byte a, int argb) =>
        Assert.Equal(argb, StatusBar.ColorToARGB(new ColorBytes(r, g, b, a)));

    [Fact]
    public void BarColourIsRoundedToBytesAndSentToTheNamedMethod()
    {
        Application.PhoneBridge = _phone;
        var bar = new SceneObject("bar").Add(new StatusBar());
        // Per channel: 1 gives FF, 0.5 rounds from 127.5 to 80 hex, 2 is clamped to FF, and alpha
        // 0.2 is 51, or 33 hex. Alpha goes first, hence 33FF80FF.
        bar.SetBarColor(new Color(1, 0.5f, 2, 0.2f), "setNavigationBarColor");
        _phone.RunUiThread();
        Assert.Equal([("setNavigationBarColor", 0x33FF80FF)], _phone.WindowCalls);
    }

    /// <summary>An activity whose UI thread runs only when the test says, and a window that notes its calls.</summary>
    private sealed class FakePhone : IPhoneBridge, IPhoneObject
    {
        public Queue<Action> UiQueue { get; } = new();

        public List<(string Method, int Argument)> WindowCalls { get; } = [];

        /// <summary>
        /// One object plays both bridge and activity, so calls on either end up in the same queue.
        /// </summary>
        public IPhoneObject CurrentActivity => this;

        private readonly Window _window;

        /// <summary>
        /// Field and property initializers run before this body, so the window gets the very list
        /// that the tests read.
        /// </summary>
        public FakePhone() => _window = new Window(WindowCalls);

        public void RunUiThread()
        {
            // Runs in queue order, and also takes actions that are added while it drains.
            while (UiQueue.TryDequeue(out var action))
                action();
        }

        public void Call(string method, params object?[] args)
        {
            Assert.Equal("runOnUiThread", method);
            // Fails the test unless there is exactly one argument and it is a plain Action.
            UiQueue.Enqueue(Assert.IsType<Action>(Assert.Single(args)));
        }

        public IPhoneObject? CallObject(string method, params object?[] args)
        {
            Assert.Equal("getWindow", method);
            Assert.Empty(args);
            return _window;
        }

        private sealed class Window(List<(string, int)> calls) : IPhoneObject
        {
            /// <summary>
            /// The type check is exact: a colour passed as uint would fail here.
            /// </summary>
            public void Call(string method, params object?[] args) => calls.Add((method, Assert.IsType<int>(Assert.Single(args))));

            public IPhoneObject? CallObject(string method, params object?[] args) =>
                throw new InvalidOperationException($"the window has no '{method}' here");
        }
    }
}
