namespace Engine.Timing;

/// <summary>The world's clocks: scaled game time, unscaled wall time, and the fixed physics step.</summary>
/// <remarks>
/// Physics steps are counted, not summed: the step time is the count times 0.02 s, and what is left of
/// the frame time since the last step stays a small number, so rounding cannot drop or add a step over
/// a long run.
/// </remarks>
public sealed class Clock
{
    /// <summary>Length of one physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest scaled frame that counts in full; a longer one (a stall, a debugger) is cut to this,
    /// which also caps how many physics steps one frame catches up.</summary>
    public const float MaximumDeltaTime = 0.25f;

    /// <summary>The step length as the double that the step times are counted in.</summary>
    private const double StepSeconds = 0.02;

    /// <summary>A remainder this close under a whole step is a whole step: only rounding makes it fall short.</summary>
    private const double StepTolerance = 1e-9;

    private float _timeScale = 1f;
    private double _sinceLastStep;

    /// <summary>Scaled seconds since start; during a physics step, the time of that step.</summary>
    public double Time => InFixedStep ? FixedTime : FrameTime;

    /// <summary>Scaled time of the current frame: the sum of the scaled frame lengths so far.</summary>
    public double FrameTime { get; private set; }

    /// <summary>Physics steps taken since start.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>Scaled time of the last physics step.</summary>
    public double FixedTime => FixedStepCount * StepSeconds;

    /// <summary>Scaled length of this frame; during a physics step, the step length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled length of this frame, at most <see cref="MaximumDeltaTime"/>.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far the frame time lies past the last physics step, as a share of a step: for drawing between steps.</summary>
    public float FixedBlend => (float)Math.Clamp(_sinceLastStep / StepSeconds, 0, 1);

    /// <summary>How fast scaled time runs: 0 stops it, 1 is real time. Negative counts as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal void BeginFrame(double realDelta)
    {
        var real = double.IsFinite(realDelta) ? Math.Max(0, realDelta) : 0;
        var scaled = Math.Min(real * _timeScale, MaximumDeltaTime);
        UnscaledDeltaTime = (float)real;
        FrameDelta = (float)scaled;
        FrameTime += scaled;
        FrameCount++;
        _sinceLastStep += scaled;
    }

    /// <summary>True while another physics step is due; advances the fixed time by one step.</summary>
    internal bool NextFixedStep()
    {
        if (_sinceLastStep < StepSeconds - StepTolerance)
            return false;
        _sinceLastStep -= StepSeconds;
        FixedStepCount++;
        return true;
    }
}
