namespace Engine.Animation;

/// <summary>A way from one state (or from any state) to another: its conditions, exit time and cross-fade.</summary>
/// <remarks>
/// With no conditions and no exit time a transition would fire every frame, so such a transition waits for the
/// end of its source state (exit time 1). The fade lasts <see cref="Duration"/> seconds of the animator's time.
/// </remarks>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>The normalized time of the source after which the transition may fire; null to fire at any time.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds over which the source fades out and the destination in.</summary>
    public float Duration { get; private set; } = 0.1f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal AnimatorCondition[] ConditionArray { get; private set; } = [];

    /// <summary>Per condition, where its parameter stands in the controller's; set when the controller is sealed.</summary>
    internal int[] ParameterIndices { get; set; } = [];

    public AnimatorTransition If(string parameter) => When(ConditionMode.If, parameter, 0f);

    public AnimatorTransition IfNot(string parameter) => When(ConditionMode.IfNot, parameter, 0f);

    public AnimatorTransition Greater(string parameter, float threshold) => When(ConditionMode.Greater, parameter, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => When(ConditionMode.Less, parameter, threshold);

    public AnimatorTransition EqualTo(string parameter, float value) => When(ConditionMode.Equals, parameter, value);

    public AnimatorTransition When(ConditionMode mode, string parameter, float threshold)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Destination.Layer.Controller.ThrowIfSealed();
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        ConditionArray = _conditions.ToArray();
        return this;
    }

    /// <summary>Fires only once the source has played this far (1 is one whole play; in a loop, each time it passes).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is not negative");
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        if (!(seconds >= 0f))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A fade lasts zero seconds or more");
        Duration = seconds;
        return this;
    }

    public AnimatorTransition ToSelf(bool allowed = true)
    {
        CanTransitionToSelf = allowed;
        return this;
    }

    /// <summary>The exit time that applies: a bare transition waits for the end of its source.</summary>
    internal float? EffectiveExitTime => ExitTime ?? (_conditions.Count == 0 ? 1f : null);
}
