namespace Engine.Animation;

/// <summary>A component that the animation system advances each frame.</summary>
internal interface IAnimated
{
    /// <summary>Its place in the system's list, or -1 while not listed.</summary>
    int Slot { get; set; }

    void Advance(float deltaTime);
}
