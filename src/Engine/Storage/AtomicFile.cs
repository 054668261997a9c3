namespace Engine.Storage;

/// <summary>Replaces a file's contents so that a crash at any moment leaves either the old or the new contents.</summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary files; a leftover one is a save that never finished.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Writes a temporary file in the same folder, flushes it to the disk, renames it over the target and
    /// flushes the folder.</summary>
    /// <remarks>
    /// A rename within one file system is atomic, and the flush comes first so that the name never points at data
    /// still in the page cache; the folder's flush after it puts the rename itself on the disk. The temporary name
    /// carries the process id, so two processes never share one.
    /// </remarks>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        var temp = $"{path}{TempSuffix}-{Environment.ProcessId}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            FolderSync.FlushFolderOf(path);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes the temporary files that unfinished saves of <paramref name="path"/> left behind.</summary>
    /// <remarks>A folder that may be written but not listed keeps them: they are only litter, since a save never
    /// reads them and each process writes a name of its own.</remarks>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
            return;
        string[] leftovers;
        try
        {
            leftovers = Directory.GetFiles(folder, Path.GetFileName(path) + TempSuffix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var leftover in leftovers)
            TryDelete(leftover);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
