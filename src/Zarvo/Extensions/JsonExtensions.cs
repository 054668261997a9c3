using Engine.Resources;

namespace Zarvo.Extensions;

/// <summary>Records to and from the compact field-by-field JSON that every stored record uses.</summary>
public static class JsonExtensions
{
    /// <summary>The record's public and [Serialized] fields as one compact JSON object; enums as numbers.</summary>
    public static string ToJson(this object obj) => JsonUtility.ToJson(obj);

    /// <summary>A new <typeparamref name="TData"/> filled from the text; malformed JSON throws to the caller.</summary>
    public static TData FromJson<TData>(this string json) => JsonUtility.FromJson<TData>(json);

    /// <summary>A cheap shape test only: braces at both ends around something. The text is not parsed.</summary>
    public static bool IsValidJson(this string? json) =>
        json is { Length: > 2 } && json[0] == '{' && json[^1] == '}';
}
