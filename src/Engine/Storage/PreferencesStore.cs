using System.Globalization;
using Engine.Platform;

namespace Engine.Storage;

/// <summary>The player's key-value preferences (ints, floats and strings), kept in preferences.json.</summary>
/// <remarks>
/// Values live in memory; a save writes them all through <see cref="AtomicFile"/>, so a finished save survives the
/// process being killed and a kill during one leaves the old contents. The write runs on a thread of its own
/// (<see cref="PreferencesWriter"/>), so that a slow disk never holds up a frame; <see cref="RequestSave"/> asks for
/// one without waiting, and <see cref="Save"/> waits for it. A damaged file is moved aside
/// and the store starts empty; so is a file that is there but cannot be read, before the first save could replace
/// what it holds. A folder that cannot be written leaves the values in memory and the game plays on.
/// Each of those faults is logged once, not at every save.
/// </remarks>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly PreferencesWriter _writer;
    private bool _dirty;
    private bool _saveFailureReported;
    // The file could not be read when the store opened: it may hold the player's progress all the same, so it is
    // moved aside before anything is written in its place.
    private bool _unread;

    /// <summary>Opens the store in <paramref name="folder"/>, by default <see cref="UserData.Folder"/>.</summary>
    public PreferencesStore(string? folder = null)
        : this(folder, static (path, contents) => AtomicFile.Write(path, contents))
    {
    }

    /// <summary>A store whose writes go through <paramref name="write"/>, which tests slow down.</summary>
    internal PreferencesStore(string? folder, Action<string, byte[]> write)
    {
        Folder = folder ?? UserData.Folder;
        FilePath = Path.Combine(Folder, FileName);
        _writer = new PreferencesWriter(FilePath, write);
        // A save of this process may still be on its way to the file; what it holds is what was saved.
        PreferencesWriter.WaitForAll(report: false);
        Open();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public int Count => _values.Count;

    public bool HasKey(string key) => !string.IsNullOrEmpty(key) && _values.ContainsKey(key);

    /// <summary>The int under the key, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, PreferenceKind.Int) is { } value ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, PreferenceKind.Float) is { } value ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, PreferenceKind.String) is { } value ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (!string.IsNullOrEmpty(key) && _values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Asks for the values to be written when something changed, without waiting for the disk.</summary>
    /// <remarks>Inside a frame the write waits for its end (<see cref="SaveBatch"/>), so that the frame's saves go out
    /// as one; outside one it is handed to the writer at once.</remarks>
    public void RequestSave()
    {
        if (!SaveBatch.Defer(this))
            HandOver();
    }

    /// <summary>Writes every value to the disk when something changed and waits for every write asked for so far;
    /// returns false when the last write failed.</summary>
    public bool Save()
    {
        if (!HandOver())
            return false;
        return _writer.Wait();
    }

    /// <summary>Waits for every save of the process to be on the disk, and logs those that failed: a quit's last step.</summary>
    public static void WaitForAllSaves() => PreferencesWriter.WaitForAll(report: true);

    /// <summary>Hands the values to the writer when they changed, or when the last write failed; false when they
    /// cannot be handed over, because the unread file could not be kept.</summary>
    internal bool HandOver()
    {
        if (!_dirty && !_writer.LastFailed)
            return true;
        try
        {
            // Before any write, and on this thread: no write can be under way until the first one is handed over.
            if (_unread)
                KeepUnread();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureReported)
                Log.Error($"Preferences cannot be saved to '{FilePath}' ({e.Message}); the game plays on with them in memory");
            _saveFailureReported = true;
            return false;
        }
        _writer.HandOver(PreferencesFile.Write(_values));
        _dirty = false;
        return true;
    }

    private PreferenceValue? Find(string key, PreferenceKind kind) =>
        !string.IsNullOrEmpty(key) && _values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;

    private void Set(string key, PreferenceValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value))
            return;
        _values[key] = value;
        _dirty = true;
    }

    private void Open()
    {
        AtomicFile.RemoveLeftovers(FilePath);
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unread = true;
            Log.Error($"Preferences cannot be read from '{FilePath}' ({e.Message}); starting with none, and the file is kept");
            return;
        }
        try
        {
            foreach (var (key, value) in PreferencesFile.Read(bytes))
                _values[key] = value;
        }
        catch (InvalidDataException e)
        {
            _values.Clear();
            MoveAside(e.Message);
        }
    }

    /// <summary>Moves the file that could not be read out of the way of the first save; a move that fails throws, and
    /// the save fails with it, so that the file is never replaced unread.</summary>
    private void KeepUnread()
    {
        if (File.Exists(FilePath))
        {
            var aside = AsidePath("unread");
            File.Move(FilePath, aside);
            Log.Error($"Preferences file '{FilePath}', which could not be read, is moved to '{aside}' before saving");
        }
        _unread = false;
    }

    /// <summary>A name for a file moved aside, to the second; one already taken gets a count after it, since the
    /// copy under that name is the player's as much as this one is.</summary>
    private string AsidePath(string why)
    {
        var stem = $"{FilePath}.{why}-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var path = stem;
        for (var n = 2; File.Exists(path); n++)
            path = $"{stem}-{n}";
        return path;
    }

    // The damaged file is kept, not overwritten, so that whatever can be saved from it by hand still can be.
    private void MoveAside(string reason)
    {
        var aside = AsidePath("damaged");
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"Preferences file '{FilePath}' is damaged ({reason}); moved it to '{aside}' and started with none");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{FilePath}' is damaged ({reason}) and could not be moved aside ({e.Message}); started with none");
        }
    }
}
