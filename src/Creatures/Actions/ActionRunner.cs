namespace Creatures.Actions;

/// <summary>Plays one action at a time and says when its release and its end come.</summary>
/// <remarks>An action asked for while another plays is refused rather than queued: a late spit is a wrong spit.
/// A mode held by input plays again as soon as it ends, for as long as it is held.</remarks>
internal sealed class ActionRunner
{
    private AnimalAction _action;
    private bool _released;

    public AnimalModeId Current { get; private set; }

    public float Elapsed { get; private set; }

    /// <summary>The mode held by input, or none.</summary>
    public AnimalModeId Held { get; set; }

    /// <summary>How far through the current action, 0 to 1; 0 when none plays.</summary>
    public float Progress => Current == AnimalModeId.None || _action.Duration <= 0 ? 0 : Math.Min(Elapsed / _action.Duration, 1f);

    public bool TryStart(AnimalModeId mode)
    {
        if (mode == AnimalModeId.None || Current != AnimalModeId.None)
            return false;
        Current = mode;
        _action = AnimalAction.Of(mode);
        _released = false;
        Elapsed = 0;
        return true;
    }

    /// <summary>Advances the action; says whether its release came in this step and whether it ended.</summary>
    public (bool Released, bool Ended) Step(float dt)
    {
        if (Current == AnimalModeId.None)
            return default;
        Elapsed += dt;
        var released = !_released && Elapsed >= _action.ReleaseAt;
        _released |= released;
        var ended = Elapsed >= _action.Duration;
        return (released, ended);
    }

    public void Finish() => Current = AnimalModeId.None;
}
