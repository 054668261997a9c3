namespace Engine.Animation;

/// <summary>A named moment in a clip, raised to the animated object's handlers when playback passes it.</summary>
public readonly record struct ClipEvent(float Time, string Name);
