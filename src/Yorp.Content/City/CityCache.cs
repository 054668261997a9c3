namespace Yorp.Content.City;

/// <summary>The chunks made while the level loads, waiting for the scene to be built from them.</summary>
/// <remarks>Building takes the chunks and empties the cache, so the next load makes its own and nothing stale is reused.</remarks>
public static class CityCache
{
    private static List<PreparedChunk>? _ready;

    public static void Store(List<PreparedChunk> chunks) => _ready = chunks;

    /// <summary>The prepared chunks, or null when the level was built without loading first.</summary>
    public static List<PreparedChunk>? Take()
    {
        var ready = _ready;
        _ready = null;
        return ready;
    }
}
