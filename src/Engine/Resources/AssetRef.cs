using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>A reference by name from an asset to a registered object; written in JSON as the plain name.</summary>
[JsonConverter(typeof(AssetRefConverterFactory))]
public readonly record struct AssetRef<T>(string? Name) where T : class
{
    public bool IsEmpty => string.IsNullOrEmpty(Name);

    /// <summary>The object in the shared catalog; null for an empty reference, and an unknown name throws.</summary>
    public T? Resolve() => Resolve(NamedCatalog<T>.Shared);

    public T? Resolve(NamedCatalog<T> catalog) => IsEmpty ? null : catalog.Get(Name!);

    public override string ToString() => Name ?? string.Empty;
}

/// <summary>Reads and writes every <see cref="AssetRef{T}"/> as a JSON string (or null).</summary>
internal sealed class AssetRefConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(AssetRef<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<T> : JsonConverter<AssetRef<T>> where T : class
    {
        public override bool HandleNull => true;

        public override AssetRef<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => default,
                JsonTokenType.String => new AssetRef<T>(reader.GetString()),
                _ => throw new JsonException($"A reference to a {typeof(T).Name} must be its name as a string"),
            };

        public override void Write(Utf8JsonWriter writer, AssetRef<T> value, JsonSerializerOptions options)
        {
            if (value.IsEmpty)
                writer.WriteNullValue();
            else
                writer.WriteStringValue(value.Name);
        }
    }
}
