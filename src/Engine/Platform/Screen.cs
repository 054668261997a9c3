using System.Numerics;

namespace Engine.Platform;

/// <summary>The screen as the host reports it: size in pixels and the safe area free of cut-outs.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>x, y of the lower-left corner, then width and height, in pixels. By default the whole screen.</summary>
    public static Vector4 SafeArea
    {
        get => _safeArea ?? new Vector4(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>How long the screen may sit idle before it dims: <see cref="Platform.SleepTimeout"/> or seconds.</summary>
    /// <remarks>A desktop window keeps the display awake while focused, so only a phone host acts on it.</remarks>
    public static int SleepTimeout { get; set; } = Platform.SleepTimeout.SystemSetting;

    private static Vector4? _safeArea;
}
