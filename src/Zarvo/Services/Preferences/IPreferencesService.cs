namespace Zarvo.Services.Preferences;

/// <summary>Typed saves and loads over the preferences store; the only way to persistent storage.</summary>
/// <remarks>A load of a key that the store lacks first saves the caller's default under it.</remarks>
public interface IPreferencesService : IZarvoService, IProjectService, IService
{
    bool HasKey(string key);

    void SaveInt(string key, int value);

    void SaveFloat(string key, float value);

    void SaveDouble(string key, double value);

    void SaveString(string key, string value);

    void SaveBool(string key, bool value);

    void SaveEnum<TEnum>(string key, TEnum value) where TEnum : struct, Enum;

    void SaveJson<TData>(string key, TData value);

    int LoadInt(string key, int defaultValue);

    float LoadFloat(string key, float defaultValue);

    double LoadDouble(string key, double defaultValue);

    string LoadString(string key, string defaultValue);

    bool LoadBool(string key, bool defaultValue);

    TEnum LoadEnum<TEnum>(string key, TEnum defaultValue) where TEnum : struct, Enum;

    TData LoadJson<TData>(string key, TData defaultValue);

    void DeleteKey(string key);

    void DeleteAll();
}
