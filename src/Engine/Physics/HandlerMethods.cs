using System.Collections.Concurrent;

namespace Engine.Physics;

/// <summary>Which handler classes give an interface method a body of their own rather than keeping its empty default.</summary>
/// <remarks>Asked once per class and method; worlds on several threads may ask at once.</remarks>
internal static class HandlerMethods
{
    private static readonly ConcurrentDictionary<(Type Class, Type Interface, string Method), bool> Known = new();

    public static bool Implements(Type type, Type handler, string method) =>
        Known.GetOrAdd((type, handler, method), static key =>
        {
            var map = key.Class.GetInterfaceMap(key.Interface);
            for (var i = 0; i < map.InterfaceMethods.Length; i++)
                if (map.InterfaceMethods[i].Name == key.Method)
                    return map.TargetMethods[i].DeclaringType != key.Interface;
            return false;
        });
}
