namespace Yorp.Game.Services.TriggerProvider;

/// <summary>Holds one value of any type and answers whether it is of a given type.</summary>
public sealed class Variant
{
    public Variant(object? value) => Value = value;

    public object? Value { get; set; }

    /// <summary>True when the value is present and is, derives from or implements <typeparamref name="T"/>.</summary>
    public bool Is<T>() => Value is T;

    /// <summary>The value as <typeparamref name="T"/>; null when empty, and a value of another type throws.</summary>
    public T? As<T>() where T : class => Value is null ? null : (T)Value;
}
