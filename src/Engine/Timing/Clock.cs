namespace Engine.Timing;

/// <summary>The world's clocks: scaled game time, unscaled wall time, and the fixed physics step.</summary>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame that counts in full; a longer one (a stall, a debugger) is cut to this.</summary>
    public const float MaximumDeltaTime = 0.25f;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    /// <summary>Scaled seconds since start; during a physics step, the time of that step.</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled time at the start of the current frame.</summary>
    public double FrameTime { get; private set; }

    /// <summary>Scaled time of the last physics step.</summary>
    public double FixedTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of this frame; during a physics step, the step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far the last physics step lies behind the frame time, as a share of a step: for drawing between steps.</summary>
    public float FixedBlend => (float)Math.Clamp(_fixedAccumulator / FixedDeltaTime, 0, 1);

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(double realDelta)
    {
        var delta = (float)Math.Clamp(double.IsFinite(realDelta) ? realDelta : 0, 0, MaximumDeltaTime);
        UnscaledDeltaTime = delta;
        UnscaledTime += delta;
        FrameDelta = delta * _timeScale;
        FrameTime += FrameDelta;
        FrameCount++;
        _fixedAccumulator += FrameDelta;
    }

    /// <summary>True while another physics step is due; advances the fixed time by one step.</summary>
    internal bool NextFixedStep()
    {
        if (_fixedAccumulator < FixedDeltaTime - 1e-9)
            return false;
        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
