using Engine.Storage;

namespace Zarvo.Services.Preferences;

/// <summary>The kinds of value a preference key can hold, and none for a missing key.</summary>
internal enum StoredKind
{
    None,
    Int,
    Float,
    String,
}

/// <summary>Whatever one key of the store holds, of any kind, so that it can be read as it is and copied elsewhere.</summary>
internal readonly record struct StoredEntry(StoredKind Kind, int Int, float Float, string String)
{
    /// <summary>The key's value and its kind.</summary>
    /// <remarks>
    /// The store answers a read of another kind with the caller's default, so a read that gives back a value
    /// other than its default, or the same value for two defaults, found that kind. It holds only three kinds, so float is what is left.
    /// </remarks>
    public static StoredEntry Read(PreferencesStore store, string key)
    {
        if (!store.HasKey(key))
            return default;
        var text = store.GetString(key, string.Empty);
        if (text.Length > 0 || store.GetString(key, "-").Length == 0)
            return new StoredEntry(StoredKind.String, 0, 0, text);
        var number = store.GetInt(key, 0);
        if (number != 0 || store.GetInt(key, 1) == 0)
            return new StoredEntry(StoredKind.Int, number, 0, string.Empty);
        return new StoredEntry(StoredKind.Float, 0, store.GetFloat(key), string.Empty);
    }

    public void WriteTo(PreferencesStore store, string key)
    {
        switch (Kind)
        {
            case StoredKind.Int:
                store.SetInt(key, Int);
                break;
            case StoredKind.Float:
                store.SetFloat(key, Float);
                break;
            case StoredKind.String:
                store.SetString(key, String);
                break;
        }
    }

    /// <summary>How the value reads in a log line.</summary>
    public override string ToString() => Kind switch
    {
        StoredKind.Int => "int " + Int,
        StoredKind.Float => "float " + Float,
        StoredKind.String => "string '" + String + "'",
        _ => "nothing",
    };
}
