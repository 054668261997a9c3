using System.Text.Json;
using Engine.Platform;

namespace Engine.Resources;

/// <summary>JSON assets under the resource folder, loaded by path without extension ("Zarvo/LoggerSettings").</summary>
public static class Assets
{
    /// <summary>The resource folder; by default Assets/Resources beside the executable.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets", "Resources");

    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var file = Path.Combine(Root, path + ".json");
        if (!File.Exists(file))
            return null;
        return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options);
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in a folder, or null when the folder is missing.</summary>
    public static T[]? LoadAll<T>(string folder) where T : class
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
            return null;
        var found = new List<T>();
        foreach (var file in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
            if (JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options) is { } asset)
                found.Add(asset);
        return found.ToArray();
    }

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    internal static void Report(string message) => Log.Error(message);
}
