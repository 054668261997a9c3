namespace Engine.Animation;

/// <summary>A component that the animation system advances each frame.</summary>
internal interface IAnimated
{
    /// <summary>Its place in the system's list, or -1 while not listed.</summary>
    int Slot { get; set; }

    /// <summary>Added to the frame count for this animator, so that those posed every few frames spread over them;
    /// set once, when it is first listed, and kept however the list is swept.</summary>
    int Stagger { get; set; }

    /// <summary>Moves on by <paramref name="deltaTime"/>; <paramref name="frame"/> counts frames, staggered, for an
    /// animator that poses only every few frames.</summary>
    void Advance(float deltaTime, in PoseRate rate, long frame);
}
