using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>Finds the <see cref="AssetKindAttribute"/> classes that may stand in for a base class.</summary>
/// <remarks>
/// The index is built once from the loaded assemblies, the first time a class is serialized; the game's assemblies
/// are all loaded by then. Assemblies loaded later are added as they arrive, but only base classes that have not
/// yet been serialized see them, because the serializer keeps each class's contract once made.
/// </remarks>
internal static class AssetKinds
{
    private static readonly object Gate = new();
    private static Dictionary<Type, List<JsonDerivedType>>? _byAncestor;

    public static void AddTo(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType || info.Type.IsSealed)
            return;
        if (KindsOf(info.Type) is not { } kinds)
            return;
        info.PolymorphismOptions ??= new JsonPolymorphismOptions();
        info.PolymorphismOptions.TypeDiscriminatorPropertyName = "$type";
        foreach (var kind in kinds)
            info.PolymorphismOptions.DerivedTypes.Add(kind);
    }

    /// <summary>A copy of the kinds under <paramref name="ancestor"/>, or null when it has none.</summary>
    /// <remarks>
    /// Contracts are made on several threads at start-up, and an assembly that loads meanwhile adds its kinds from
    /// the thread that loads it, so the index is only ever read under the same lock that guards its writes.
    /// </remarks>
    private static JsonDerivedType[]? KindsOf(Type ancestor)
    {
        lock (Gate)
            return Index().TryGetValue(ancestor, out var kinds) ? kinds.ToArray() : null;
    }

    private static Dictionary<Type, List<JsonDerivedType>> Index()
    {
        lock (Gate)
        {
            if (_byAncestor is { } built)
                return built;
            _byAncestor = new();
            AppDomain.CurrentDomain.AssemblyLoad += (_, e) => Add(e.LoadedAssembly);
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                Add(assembly);
            return _byAncestor;
        }
    }

    private static void Add(Assembly assembly)
    {
        if (assembly.IsDynamic)
            return;
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        lock (Gate)
            foreach (var type in types)
                if (type?.GetCustomAttribute<AssetKindAttribute>() is { } kind)
                    for (var ancestor = type.BaseType; ancestor is not null && ancestor != typeof(object); ancestor = ancestor.BaseType)
                    {
                        if (!_byAncestor!.TryGetValue(ancestor, out var list))
                            _byAncestor[ancestor] = list = new();
                        if (list.Any(k => (string)k.TypeDiscriminator! == kind.Name))
                            throw new InvalidOperationException(
                                $"Two classes under {ancestor.Name} share the asset kind '{kind.Name}'");
                        list.Add(new JsonDerivedType(type, kind.Name));
                    }
    }
}
