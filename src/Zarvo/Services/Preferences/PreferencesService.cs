using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using Zarvo.Extensions;

namespace Zarvo.Services.Preferences;

/// <summary>Typed saves and loads over the engine's preferences store, each save on its way to the disk at once.</summary>
/// <remarks>
/// A save changes the store at once, so every later load sees it, and asks for the store to be written: the saves
/// of one frame go out together when it ends, flushed and renamed into place off the main thread, and a quit
/// waits for the last of them (<see cref="PreferencesStore.RequestSave"/>).
/// Ints and floats are stored natively, a bool as the int 1 or 0, an enum as its member name, a double as
/// invariant text and a record as compact JSON, so the file reads the same under every culture. It keeps nothing
/// in memory: every load reads the store and every save writes it.
/// A stored value that cannot be what the caller asks for (another kind, text that does not parse) is copied to the
/// key plus <see cref="DamagedSuffix"/> before the caller's default replaces it, so what the player had is never
/// silently overwritten by the next save.
/// </remarks>
public class PreferencesService : ServiceBase, IPreferencesService
{
    /// <summary>Appended to a key to keep its unreadable value.</summary>
    public const string DamagedSuffix = "_Damaged";

    private readonly string _sourceSettings = "Zarvo/PreferencesSettings";
    private readonly PreferencesSettings _settings;
    private readonly PreferencesStore? _store;

    /// <summary>A service over the game's store, <see cref="Engine.Storage.Preferences.Current"/>.</summary>
    public PreferencesService()
        : this(null)
    {
    }

    /// <summary>A service over <paramref name="store"/>, or over the game's store when it is null.</summary>
    public PreferencesService(PreferencesStore? store)
    {
        _settings = _sourceSettings.LoadResources<PreferencesSettings>() ?? new PreferencesSettings();
        _store = store;
    }

    private PreferencesStore Store => _store ?? Engine.Storage.Preferences.Current;

    public virtual bool HasKey(string key)
    {
        var found = Store.HasKey(key);
        Debug("Prefs key '" + key + "' " + (found ? "found" : "not found"), _settings.Debug);
        return found;
    }

    public virtual void SaveInt(string key, int value)
    {
        if (IsNullOrEmpty(key))
            return;
        Store.SetInt(key, value);
        Flush();
        Debug($"Save int prefs. Key '{key}', value '{value}'", _settings.Debug);
    }

    public virtual void SaveFloat(string key, float value)
    {
        if (IsNullOrEmpty(key))
            return;
        Store.SetFloat(key, value);
        Flush();
        Debug($"Save float prefs. Key '{key}', value '{value}'", _settings.Debug);
    }

    public virtual void SaveDouble(string key, double value)
    {
        if (IsNullOrEmpty(key))
            return;
        // G15 is the general format at 15 significant digits: fixed-point for exponents from -5 to 15 exclusive,
        // otherwise E with a sign and at least two digits.
        Store.SetString(key, value.ToString("G15", CultureInfo.InvariantCulture));
        Flush();
        Debug($"Save double prefs. Key '{key}', value '{value}'", _settings.Debug);
    }

    public virtual void SaveString(string key, string value)
    {
        if (IsNullOrEmpty(key))
            return;
        // The store takes no null; an absent text is stored as the empty one rather than failing the caller.
        value ??= string.Empty;
        Store.SetString(key, value);
        Flush();
        Debug("Save string prefs. Key '" + key + "', value '" + value + "'", _settings.Debug);
    }

    public virtual void SaveBool(string key, bool value)
    {
        if (IsNullOrEmpty(key))
            return;
        Store.SetInt(key, value ? 1 : 0);
        Flush();
        Debug($"Save bool prefs. Key '{key}', value '{value}'", _settings.Debug);
    }

    public virtual void SaveEnum<TEnum>(string key, TEnum value) where TEnum : struct, Enum
    {
        if (IsNullOrEmpty(key))
            return;
        var text = TextOf(value);
        Store.SetString(key, text);
        Flush();
        Debug("Save enum prefs. Key '" + key + "', value '" + text + "'", _settings.Debug);
    }

    public virtual void SaveJson<TData>(string key, TData value)
    {
        if (IsNullOrEmpty(key))
            return;
        var json = value is null ? "{}" : value.ToJson();
        Store.SetString(key, json);
        Flush();
        Debug("Save json prefs. Key '" + key + "', value '" + json + "'", _settings.Debug);
    }

    public virtual int LoadInt(string key, int defaultValue)
    {
        var value = Read(key, StoredKind.Int, defaultValue, SaveInt).Int;
        Debug($"Load int prefs. Key '{key}', value '{value}'", _settings.Debug);
        return value;
    }

    public virtual float LoadFloat(string key, float defaultValue)
    {
        var value = Read(key, StoredKind.Float, defaultValue, SaveFloat).Float;
        Debug($"Load float prefs. Key '{key}', value '{value}'", _settings.Debug);
        return value;
    }

    public virtual double LoadDouble(string key, double defaultValue)
    {
        var entry = Read(key, StoredKind.String, defaultValue, SaveDouble);
        var value = defaultValue;
        if (entry.Kind == StoredKind.String)
        {
            if (NumberGrammar.TryParseFloating<double>(entry.String, out var parsed))
                value = parsed;
            else
                Replace(key, entry, "is not a number", defaultValue, SaveDouble);
        }
        Debug($"Load double prefs. Key '{key}', value '{value}'", _settings.Debug);
        return value;
    }

    public virtual string LoadString(string key, string defaultValue)
    {
        // An empty key cannot be stored, so it reads as the store's empty text rather than as nothing.
        var value = Read(key, StoredKind.String, defaultValue, SaveString).String ?? string.Empty;
        Debug("Load string prefs. Key '" + key + "', value '" + value + "'", _settings.Debug);
        return value;
    }

    public virtual bool LoadBool(string key, bool defaultValue)
    {
        var value = Read(key, StoredKind.Int, defaultValue, SaveBool).Int.ToBoolByInt();
        Debug($"Load bool prefs. Key '{key}', value '{value}'", _settings.Debug);
        return value;
    }

    /// <summary>The member the stored text names; a name the enum no longer has gives the default and stays stored.</summary>
    public virtual TEnum LoadEnum<TEnum>(string key, TEnum defaultValue) where TEnum : struct, Enum
    {
        var entry = Read(key, StoredKind.String, defaultValue, SaveEnum);
        var value = entry.Kind == StoredKind.String ? entry.String.ToEnumOrDefault(defaultValue) : defaultValue;
        Debug($"Load enum prefs. Key '{key}', value '{TextOf(value)}'", _settings.Debug);
        return value;
    }

    public virtual TData LoadJson<TData>(string key, TData defaultValue)
    {
        var entry = Read(key, StoredKind.String, defaultValue, SaveJson);
        var value = defaultValue;
        if (entry.Kind == StoredKind.String)
        {
            if (TryParse<TData>(entry.String, out var parsed))
                value = parsed;
            else
                Replace(key, entry, "is not a " + typeof(TData).Name + " record", defaultValue, SaveJson);
        }
        Debug($"Load json prefs. Key '{key}', value '{value}'", _settings.Debug);
        return value;
    }

    public virtual void DeleteKey(string key)
    {
        if (IsNullOrEmpty(key))
            return;
        Store.DeleteKey(key);
        Debug("Delete prefs key '" + key + "'", _settings.Debug);
    }

    public virtual void DeleteAll()
    {
        Store.DeleteAll();
        Debug("Delete all prefs keys", _settings.Debug);
    }

    /// <summary>What the key holds once a missing key has been given the default and a value of another kind set aside.</summary>
    /// <remarks>With an empty key the save refuses, and the entry is empty: the zero value of every kind.</remarks>
    private StoredEntry Read<T>(string key, StoredKind kind, T defaultValue, Action<string, T> save)
    {
        if (!HasKey(key))
            save(key, defaultValue);
        var entry = StoredEntry.Read(Store, key);
        if (entry.Kind == kind || entry.Kind == StoredKind.None)
            return entry;
        Replace(key, entry, "holds another kind of value than " + kind.ToString().ToLowerInvariant(), defaultValue, save);
        return StoredEntry.Read(Store, key);
    }

    /// <summary>Keeps the unreadable value under the damaged key, then saves the default, which flushes both.</summary>
    private void Replace<T>(string key, StoredEntry entry, string reason, T defaultValue, Action<string, T> save)
    {
        var aside = key + DamagedSuffix;
        entry.WriteTo(Store, aside);
        Error("Prefs key '" + key + "' " + reason + " (" + entry + "); kept it under '" + aside + "' and used the default", true);
        save(key, defaultValue);
    }

    private static bool TryParse<TData>(string json, [MaybeNullWhen(false)] out TData value)
    {
        try
        {
            value = json.FromJson<TData>();
            // "null" parses to no record at all, which no caller can use.
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>The member name, or the decimal number when the value has none.</summary>
    private static string TextOf<TEnum>(TEnum value) where TEnum : struct, Enum =>
        Enum.GetName(value) ?? value.ToString("D");

    private void Flush() => Store.RequestSave();

    private bool IsNullOrEmpty(string key)
    {
        if (!string.IsNullOrEmpty(key))
            return false;
        Error("Save key cannot be null or empty", true);
        return true;
    }
}
