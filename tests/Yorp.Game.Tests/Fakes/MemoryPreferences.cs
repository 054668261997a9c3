/*
 * Keeps settings in a dictionary in the form each Save method chooses: int, float and string as
 * they are, bool as 1 or 0, and double, enum and JSON data as text. Every Load method goes through
 * the private Load, which stores a missing default with the matching Save method and then reads it
 * back, so defaults take the same conversion as saved values.
 */
using System.Globalization;
using Zarvo.Services;
using Zarvo.Services.Preferences;

namespace Yorp.Game.Tests.Fakes;

/// <summary>Preferences kept in a dictionary, for tests of the services that keep settings.</summary>
/// <remarks>Like the real service, a load of a missing key first stores the default.</remarks>
public sealed class MemoryPreferences : ServiceBase, IPreferencesService
{
    public Dictionary<string, object> Values { get; } = new();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SaveInt(string key, int value) => Values[key] = value;

    public void SaveFloat(string key, float value) => Values[key] = value;

    /// <summary>
    /// Fifteen digits can round: 0.1 + 0.2 is stored as "0.3", and LoadDouble returns 0.3.
    /// </summary>
    public void SaveDouble(string key, double value) => Values[key] = value.ToString("G15", CultureInfo.InvariantCulture);

    public void SaveString(string key, string value) => Values[key] = value;

    public void SaveBool(string key, bool value) => Values[key] = value ? 1 : 0;

    public void SaveEnum<TEnum>(string key, TEnum value) where TEnum : struct, Enum => Values[key] = value.ToString();

    public void SaveJson<TData>(string key, TData value) => Values[key] = Engine.Resources.JsonUtility.ToJson(value);

    /// <summary>
    /// A value stored as another type gives 0, not the default: after SaveFloat(key, 2f) this
    /// returns 0.
    /// </summary>
    public int LoadInt(string key, int defaultValue) => Load(key, defaultValue, SaveInt) is int i ? i : 0;

    public float LoadFloat(string key, float defaultValue) => Load(key, defaultValue, SaveFloat) is float f ? f : 0;

    public double LoadDouble(string key, double defaultValue) =>
        double.Parse((string)Load(key, defaultValue, SaveDouble), CultureInfo.InvariantCulture);

    public string LoadString(string key, string defaultValue) => Load(key, defaultValue, SaveString) as string ?? string.Empty;

    /// <summary>
    /// Only a stored int 1 is true; any other number or type reads as false.
    /// </summary>
    public bool LoadBool(string key, bool defaultValue) => Load(key, defaultValue, SaveBool) is 1;

    /// <summary>
    /// Text that doesn't parse as a TEnum, or a value that isn't text, gives the default but leaves
    /// the stored value unchanged.
    /// </summary>
    public TEnum LoadEnum<TEnum>(string key, TEnum defaultValue) where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(Load(key, defaultValue, SaveEnum) as string, out var value) ? value : defaultValue;

    public TData LoadJson<TData>(string key, TData defaultValue) =>
        Engine.Resources.JsonUtility.FromJson<TData>((string)Load(key, defaultValue, SaveJson));

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    private object Load<T>(string key, T defaultValue, Action<string, T> save)
    {
        if (!Values.ContainsKey(key))
            save(key, defaultValue);
        return Values[key];
    }
}
