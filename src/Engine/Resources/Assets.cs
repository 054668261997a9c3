using System.Text.Json;

namespace Engine.Resources;

/// <summary>Assets under the resource folder, loaded by path without extension ("Zarvo/LoggerSettings").</summary>
/// <remarks>
/// An asset is a .json file read with <see cref="JsonUtility"/>, so a class's constructor gives the defaults of the
/// fields the file leaves out. <see cref="TextAsset"/> takes a .json or .txt file as it stands.
/// A file that is there but cannot be read throws <see cref="AssetException"/>: a damaged asset is a fault to fix,
/// not an asset that is missing.
/// </remarks>
public static class Assets
{
    /// <summary>The resource folder; by default Assets/Resources beside the executable.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets", "Resources");

    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var stem = Path.Combine(Root, path);
        foreach (var extension in Extensions<T>())
            if (File.Exists(stem + extension))
                return Read<T>(stem + extension);
        return null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> in a folder, by file name; null when the folder is missing.</summary>
    /// <param name="broken">Given, it hears of each file that cannot be read, which is then left out, so that one
    /// bad entry of a table costs that entry alone; without it such a file throws.</param>
    public static T[]? LoadAll<T>(string folder, Action<AssetException>? broken = null) where T : class
    {
        var dir = Path.Combine(Root, folder);
        if (!Directory.Exists(dir))
            return null;
        var found = new List<T>();
        foreach (var file in Directory.GetFiles(dir).Order(StringComparer.Ordinal))
        {
            if (!Extensions<T>().Contains(Path.GetExtension(file)))
                continue;
            try
            {
                if (Read<T>(file) is { } asset)
                    found.Add(asset);
            }
            catch (AssetException e) when (broken is not null)
            {
                broken(e);
            }
        }
        return found.ToArray();
    }

    private static readonly string[] JsonOnly = { ".json" };
    private static readonly string[] TextFiles = { ".json", ".txt" };

    private static string[] Extensions<T>() => typeof(T) == typeof(TextAsset) ? TextFiles : JsonOnly;

    private static T? Read<T>(string file) where T : class
    {
        var text = File.ReadAllText(file);
        if (typeof(T) == typeof(TextAsset))
            return (T)(object)new TextAsset(Path.GetFileNameWithoutExtension(file), text);
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonUtility.Options);
        }
        catch (JsonException e)
        {
            throw new AssetException(file, e.LineNumber + 1, e.Path, Reason(e), e);
        }
        catch (NotSupportedException e)
        {
            throw new AssetException(file, null, null, Reason(e), e);
        }
    }

    // The serializer appends "Path: ... | LineNumber: ..." to its messages; the exception carries those apart.
    private static string Reason(Exception e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
