using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>The file form of the preferences: one object from key to {"int": 1}, {"float": -5} or {"string": "..."}.</summary>
/// <remarks>
/// Floats are written in their shortest form that reads back to the same bits, and the JSON writer and reader
/// ignore the culture, so the file is the same on every machine. JSON has no NaN or infinity, so those are
/// written as the strings "NaN", "Infinity" and "-Infinity".
/// </remarks>
internal static class PreferencesFile
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var value = values[key];
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber("int", value.Int);
                        break;
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        writer.WriteNumber("float", value.Float);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", value.String);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values in a file's text; anything but the form above throws <see cref="InvalidDataException"/>.</summary>
    /// <remarks>A UTF-8 byte-order mark at the start is skipped: editors that add one leave the file as good.</remarks>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(ByteOrderMark))
            text = text[ByteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the file is not one JSON object");
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ReadValue(entry.Name, entry.Value);
            return values;
        }
    }

    private static PreferenceValue ReadValue(string key, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw Shape(key);
        using var members = element.EnumerateObject();
        if (!members.MoveNext())
            throw Shape(key);
        var member = members.Current;
        if (members.MoveNext())
            throw Shape(key);
        var value = member.Value;
        return member.Name switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => PreferenceValue.Of(i),
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => PreferenceValue.Of(f),
            "float" when value.ValueKind == JsonValueKind.String && NonFinite(value.GetString()) is { } f => PreferenceValue.Of(f),
            "string" when value.ValueKind == JsonValueKind.String => PreferenceValue.Of(value.GetString()!),
            _ => throw Shape(key),
        };
    }

    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private static InvalidDataException Shape(string key) =>
        new($"key '{key}' does not hold exactly one of {{\"int\": n}}, {{\"float\": x}} or {{\"string\": \"...\"}}");
}
