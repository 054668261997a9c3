using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;

namespace Zarvo.Utils;

/// <summary>On Android, shows the status bar over the game with a transparent background.</summary>
/// <remarks>
/// The two window calls are queued on the phone's UI thread, colour first, then flags; the main thread
/// does not wait for them. Elsewhere, or without a phone bridge, it does nothing.
/// </remarks>
public sealed class StatusBar : Behaviour
{
    /// <summary>The Android window's full-screen flag; clearing it brings the status bar back.</summary>
    private const int FullScreenFlag = 1024;

    protected override void OnStart()
    {
        if (Application.Platform != AppPlatform.Android)
            return;
        SetBarColor(Color.Clear, "setStatusBarColor");
        ClearFlags(FullScreenFlag);
    }

    /// <summary>Queues a call of the window's <paramref name="methodName"/> with the colour as an ARGB int.</summary>
    public void SetBarColor(Color color, string methodName)
    {
        var argb = ColorToARGB(ColorBytes.From(color));
        RunOnUiThread(() => GetWindow()?.Call(methodName, argb));
    }

    public void ClearFlags(int flags) => RunOnUiThread(() => GetWindow()?.Call("clearFlags", flags));

    public IPhoneObject? GetWindow() => Application.PhoneBridge?.CurrentActivity?.CallObject("getWindow");

    public void RunOnUiThread(Action action) => Application.PhoneBridge?.CurrentActivity?.Call("runOnUiThread", action);

    public static int ColorToARGB(ColorBytes color) => color.ToArgb();
}
