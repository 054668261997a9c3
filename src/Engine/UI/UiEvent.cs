namespace Engine.UI;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var listeners = Snapshot(out var count);
        for (var i = 0; i < count; i++)
            listeners[i]();
    }
}

/// <summary>An event that carries a value, such as a slider's new value.</summary>
public sealed class UiEvent<TValue> : ListenerList<Action<TValue>>
{
    public void Invoke(TValue value)
    {
        var listeners = Snapshot(out var count);
        for (var i = 0; i < count; i++)
            listeners[i](value);
    }
}
