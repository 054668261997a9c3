using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>Maps an object's fields to compact JSON and back: public fields and [Serialized] ones, never properties.</summary>
/// <remarks>
/// Fields go in declaration order, a base class's before its subclass's. Enums are written as their numbers.
/// Missing members keep what the constructor gave; unknown names are ignored. A field declared as a base class may
/// hold an <see cref="AssetKindAttribute"/> subclass, written with a leading "$type".
/// The serializer caches each type's contract, so the reflection below runs once per type.
/// </remarks>
public static class JsonUtility
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // A float that went to infinity or NaN must still be written, not throw in the middle of a save.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Hand-edited assets need not put "$type" first.
        AllowOutOfOrderMetadataProperties = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsInDeclarationOrder, AssetKinds.AddTo } },
    };

    public static string ToJson(object? value) =>
        value is null ? "{}" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>A new <typeparamref name="T"/> filled from the text; malformed text throws <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    /// <summary>Builds the contracts of <paramref name="types"/> on worker threads, so that their first reads only parse.</summary>
    /// <remarks>
    /// A type's first read spends most of its time on reflection over its fields and its members' types, and on
    /// making and compiling the code that reads and sets each field; settings are read one after another on the
    /// main thread at start-up, so that work is done ahead, beside other work: each type's contract is built, and
    /// a new instance is written out and read back, which runs every field's reader once.
    /// Only the shared contract cache changes. A type whose contract cannot be built is passed over: its first
    /// real read reports why, by file and field.
    /// </remarks>
    public static Task PrepareContracts(Func<IEnumerable<Type>> types) => Task.Run(() =>
        Parallel.ForEach(types(), static type =>
        {
            try
            {
                Options.GetTypeInfo(type);
                if (type.GetConstructor(Type.EmptyTypes) is { } make)
                    JsonSerializer.Deserialize(JsonSerializer.Serialize(make.Invoke(null), type, Options), type, Options);
            }
            catch (Exception)
            {
                // Left to the real read, which says which file and field; a warm-up must never fail the start.
            }
        }));

    private static void FieldsInDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        // The serializer's own entries for public fields keep their fast accessors; everything else is dropped.
        var byField = new Dictionary<FieldInfo, JsonPropertyInfo>();
        foreach (var property in info.Properties)
            if (property.AttributeProvider is FieldInfo field)
                byField[field] = property;
        info.Properties.Clear();

        var chain = new Stack<Type>();
        for (var t = info.Type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in chain)
            foreach (var field in type.GetFields(flags).OrderBy(f => f.MetadataToken))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)))
                    continue;
                if (byField.TryGetValue(field, out var existing))
                    info.Properties.Add(existing);
                else if (!field.IsPublic && field.IsDefined(typeof(SerializedAttribute)))
                    info.Properties.Add(NonPublic(info, field));
            }
    }

    private static JsonPropertyInfo NonPublic(JsonTypeInfo info, FieldInfo field)
    {
        var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
        property.Get = field.GetValue;
        if (!field.IsInitOnly)
            property.Set = field.SetValue;
        return property;
    }
}
