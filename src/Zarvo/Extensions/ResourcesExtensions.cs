using Engine.Platform;
using Engine.Resources;
using Zarvo.Services;
using Zarvo.Services.Logger;

namespace Zarvo.Extensions;

/// <summary>Loads settings assets and data tables by resource path, saying how to fix a missing one.</summary>
public static class ResourcesExtensions
{
    private const string ResourceFolder = "Assets/Resources/";

    /// <summary>The one asset of <typeparamref name="TResource"/> at <paramref name="source"/>, or null after an error line.</summary>
    public static TResource? LoadResources<TResource>(this string source) where TResource : class
    {
        var resource = Guarded(() => Assets.Load<TResource>(source));
        if (resource is null)
            Error("Resource file '" + ResourceFolder + source + "' not found. " + Hint<TResource>(source));
        return resource;
    }

    /// <summary>Every asset of <typeparamref name="TResources"/> in the folder <paramref name="source"/>, in the loader's order.</summary>
    /// <remarks>A missing folder gives null and an empty one an empty array; both are logged. A file that cannot be
    /// read is logged and left out, and the rest of the folder still loads.</remarks>
    public static TResources[]? LoadResourcesAll<TResources>(this string source) where TResources : class
    {
        var resources = Assets.LoadAll<TResources>(source, static e => Error(e.Message));
        if (resources is null || resources.Length == 0)
            Error("Resource files '" + ResourceFolder + source + "' not found. " + Hint<TResources>(source));
        return resources;
    }

    /// <summary>A file that is there but cannot be read is reported by file, line and field, then treated as
    /// missing, so that one bad asset is a logged error rather than a crash.</summary>
    private static T? Guarded<T>(Func<T?> load) where T : class
    {
        try
        {
            return load();
        }
        catch (AssetException e)
        {
            Error(e.Message);
            return null;
        }
    }

    private static string Hint<T>(string source) =>
        typeof(IZarvoSettings).IsAssignableFrom(typeof(T))
            ? ZarvoConstants.SettingsHint
            : "Create resource file on path '" + ResourceFolder + source + "'";

    // Settings are loaded while services are still being built, so the logger slot is read as it is, with no
    // container lookup that would itself complain; and a missing asset is always worth a line.
    private static void Error(object msg)
    {
        if (SingleService<ILoggerService>.Instance is { } logger)
            logger.Error(msg);
        else
            Log.Error(msg);
    }
}
