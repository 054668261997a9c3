namespace Engine.Storage;

/// <summary>Holds back the saves asked for while the world runs a frame, so that each store writes once when it ends.</summary>
/// <remarks>
/// A frame may change a dozen preferences, each with its own save, and each write costs its flushes. The world
/// opens a batch around a frame and its teardown; a save asked for inside one waits for the batch to close, one
/// outside goes out at once. Batches belong to the thread that opened them and nest.
/// </remarks>
public static class SaveBatch
{
    [ThreadStatic]
    private static int _depth;

    [ThreadStatic]
    private static List<PreferencesStore>? _due;

    /// <summary>Holds back saves until the returned scope ends.</summary>
    public static Scope Open()
    {
        _depth++;
        return new Scope(true);
    }

    /// <summary>Keeps <paramref name="store"/> for the end of the open batch; false when none is open.</summary>
    internal static bool Defer(PreferencesStore store)
    {
        if (_depth == 0)
            return false;
        _due ??= new List<PreferencesStore>();
        if (!_due.Contains(store))
            _due.Add(store);
        return true;
    }

    private static void Close()
    {
        if (--_depth > 0 || _due is not { Count: > 0 } due)
            return;
        // A store's hand-over may defer nothing more, since the batch is closed, so the list is only read here.
        for (var i = 0; i < due.Count; i++)
            due[i].HandOver();
        due.Clear();
    }

    /// <summary>The open batch; ending it hands the saves held back to their writers.</summary>
    public readonly struct Scope(bool open) : IDisposable
    {
        public void Dispose()
        {
            if (open)
                Close();
        }
    }
}
