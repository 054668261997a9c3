namespace Engine.Animation;

/// <summary>Where one layer of one animator stands: its state, the state it fades to, and how far both are.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public readonly AnimatorLayer Layer = layer;

    public AnimatorState Current = layer.DefaultState!;

    /// <summary>Normalized time of <see cref="Current"/>.</summary>
    public float Time;

    /// <summary>The state being faded in, or null when not in a transition.</summary>
    public AnimatorState? Next;

    public float NextTime;

    public float FadeElapsed;

    public float FadeDuration;

    public float Weight = layer.Weight;

    /// <summary>How much of the pose belongs to <see cref="Next"/>: 0 at the start of the fade, 1 at its end.</summary>
    public float FadeBlend => Next is null ? 0f : FadeDuration > 0f ? Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f) : 1f;

    /// <summary>Where the layer is headed: the next state in a transition, else the current one.</summary>
    public AnimatorState Heading => Next ?? Current;

    public void Jump(AnimatorState state, float normalizedTime)
    {
        Current = state;
        Time = normalizedTime;
        Next = null;
    }

    /// <summary>Starts fading to <paramref name="state"/>; a fade under way is first finished at once.</summary>
    public void FadeTo(AnimatorState state, float seconds)
    {
        if (Next is { } next)
            Jump(next, NextTime);
        if (seconds <= 0f)
        {
            Jump(state, 0f);
            return;
        }
        Next = state;
        NextTime = 0f;
        FadeElapsed = 0f;
        FadeDuration = seconds;
    }
}
