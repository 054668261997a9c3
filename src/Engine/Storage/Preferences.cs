namespace Engine.Storage;

/// <summary>The one preferences store of the running game, for code that has no store of its own to hand.</summary>
public static class Preferences
{
    private static PreferencesStore? _current;

    /// <summary>The store in use, opened in <see cref="UserData.Folder"/> at first use; tests set their own.</summary>
    public static PreferencesStore Current
    {
        get => _current ??= new PreferencesStore();
        set => _current = value;
    }

    public static bool HasKey(string key) => Current.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static bool Save() => Current.Save();
}
