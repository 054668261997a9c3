using System.Text.Json;

namespace Zarvo.Services.Analytics.GoogleAnalytics;

/// <summary>Reads a JSON object into its members in text order, with plain values the provider can sort by kind.</summary>
/// <remarks>
/// Integral numbers that fit 32 bits become ints and wider ones longs; other numbers become doubles. Strings,
/// bools and null map to themselves, nested objects to ordered string-keyed maps and arrays to lists.
/// </remarks>
internal static class JsonMembers
{
    /// <summary>The members of the object text; malformed text throws <see cref="JsonException"/>.</summary>
    public static List<KeyValuePair<string, object?>> Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("Not a JSON object");
        return Members(document.RootElement);
    }

    private static List<KeyValuePair<string, object?>> Members(JsonElement element) =>
        element.EnumerateObject().Select(p => new KeyValuePair<string, object?>(p.Name, Value(p.Value))).ToList();

    private static object? Value(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var i) => i,
        JsonValueKind.Number when element.TryGetInt64(out var l) => l,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Object => new Dictionary<string, object?>(Members(element)),
        JsonValueKind.Array => element.EnumerateArray().Select(Value).ToList(),
        _ => null,
    };
}
