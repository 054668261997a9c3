namespace Engine.Timing;

/// <summary>The current world's clock, for code that has no world at hand.</summary>
public static class Time
{
    private static Clock Clock => World.Current?.Clock ?? Idle;

    private static readonly Clock Idle = new();

    /// <summary>Scaled seconds since start (the physics step's time during a step).</summary>
    public static double Elapsed => Clock.Time;

    public static float Delta => Clock.DeltaTime;

    public static float UnscaledDelta => Clock.UnscaledDeltaTime;

    public static float FixedDelta => Clock.FixedDeltaTime;

    public static int FrameCount => Clock.FrameCount;

    public static float Scale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
