namespace Zarvo.Infrastructure;

/// <summary>How log lines name a class: without namespace, and without the arity mark of a generic one.</summary>
internal static class ClassName
{
    public static string Of(object? value) => value is null ? "Null" : Of(value.GetType());

    public static string Of(Type type)
    {
        var name = type.Name;
        var tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }
}
