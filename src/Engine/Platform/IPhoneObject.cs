namespace Engine.Platform;

/// <summary>An object on the phone's side of the bridge: an activity, a window, a system service.</summary>
public interface IPhoneObject
{
    /// <summary>Calls a method for its effect. An <see cref="Action"/> argument arrives as a runnable.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Calls a method that returns another phone object.</summary>
    IPhoneObject? CallObject(string method, params object?[] args);
}
