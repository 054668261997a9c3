namespace Engine.Platform;

/// <summary>The bridge to the phone platform. The desktop supplies none.</summary>
public interface IPhoneBridge
{
    /// <summary>The app's current activity (the static "currentActivity" of the player class), if any.</summary>
    IPhoneObject? CurrentActivity { get; }
}
