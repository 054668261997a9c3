using Zarvo.Extensions;
using Zarvo.Infrastructure;

namespace Zarvo.Services.EventBus;

/// <summary>Calls every callback of a signal's key in subscription order.</summary>
/// <remarks>
/// The key is the type's bare name, so two signal types of one name share a list; the list is untyped and
/// each callback's type is tested when a signal is published. Keys are never removed.
/// </remarks>
public class EventBusService : ServiceBase, IEventBusService
{
    private readonly string _sourceSettings = "Zarvo/EventBusSettings";
    private readonly EventBusSettings _settings;
    private readonly Dictionary<string, List<Delegate>> _signalCallbacks = new();

    public EventBusService()
    {
        _settings = _sourceSettings.LoadResources<EventBusSettings>() ?? new EventBusSettings();
    }

    public virtual void Subscribe<T>(Action<T> callback)
    {
        var key = ClassName.Of(typeof(T));
        if (_signalCallbacks.TryGetValue(key, out var callbacks))
        {
            callbacks.Add(callback);
            Debug("Add callback '" + callback.Method.Name + "' to signal '" + key + "'", _settings.Debug);
            return;
        }
        _signalCallbacks.Add(key, [callback]);
        Debug("Add new signal '" + key + "' with callback '" + callback.Method.Name + "'", _settings.Debug);
    }

    public virtual void Unsubscribe<T>(Action<T> callback)
    {
        var key = ClassName.Of(typeof(T));
        if (!_signalCallbacks.TryGetValue(key, out var callbacks))
        {
            Error("Cannot unsubscribe: no callbacks found for signal '" + key + "'", true);
            return;
        }
        // Delegates are equal when they call the same method on the same target.
        callbacks.Remove(callback);
        Debug("Remove callback '" + callback.Method.Name + "' from signal '" + key + "'", _settings.Debug);
    }

    public virtual void Invoke<T>(T signal)
    {
        var key = ClassName.Of(typeof(T));
        if (!_signalCallbacks.TryGetValue(key, out var callbacks))
        {
            Error("No subscribers found for signal '" + key + "'", true);
            return;
        }
        // The live list: a callback that changes its own key's list ends the walk with the list's error.
        foreach (var element in callbacks)
        {
            if (element is Action<T> callback)
            {
                Debug("Invoke callback '" + callback.Method.Name + "' for signal '" + key + "'", _settings.Debug);
                callback(signal);
            }
            else
                Error("Invalid callback in the list for signal '" + key + "'", true);
        }
    }
}
