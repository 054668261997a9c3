using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>Marks a non-public field that the JSON utility writes and reads like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Maps an object's fields to compact JSON and back: public fields and [Serialized] ones, never properties.</summary>
/// <remarks>Enums are written as their numbers. Missing members keep their defaults; unknown names are ignored.</remarks>
public static class JsonUtility
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    public static string ToJson(object? value) =>
        value is null ? "{}" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>A new <typeparamref name="T"/> filled from the text; malformed text throws <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo)
                info.Properties.RemoveAt(i);
        var flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = info.Type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(flags))
            {
                if (field.GetCustomAttribute<SerializedAttribute>() is null)
                    continue;
                var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                info.Properties.Add(property);
            }
    }
}
