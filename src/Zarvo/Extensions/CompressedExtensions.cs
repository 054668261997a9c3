using System.IO.Compression;
using System.Text.Json;
using Engine.Resources;

namespace Zarvo.Extensions;

/// <summary>Values as gzip-compressed bytes and back.</summary>
/// <remarks>
/// The payload is the field JSON of the static type <typeparamref name="T"/>, so the bytes never
/// choose which type gets created: reading them can only ever build a <typeparamref name="T"/>.
/// </remarks>
public static class CompressedExtensions
{
    public static byte[] ToSerializeCompressed<T>(this T value)
    {
        var payload = JsonSerializer.SerializeToUtf8Bytes(value, JsonUtility.Options);
        using var compressed = new MemoryStream();
        using (var gzip = new GZipStream(compressed, CompressionLevel.Optimal))
            gzip.Write(payload);
        return compressed.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for bytes that are not gzip and <see cref="JsonException"/> for a payload that is not a <typeparamref name="T"/>.</summary>
    public static T ToDeserializeCompressed<T>(this byte[] bytes)
    {
        using var payload = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
            gzip.CopyTo(payload);
        payload.Position = 0;
        return JsonSerializer.Deserialize<T>(payload, JsonUtility.Options)!;
    }
}
