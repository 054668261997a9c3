using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>Flushes a folder's list of names to the disk, so that a rename inside it outlives a power cut.</summary>
/// <remarks>
/// On Linux a rename lives only in the page cache until the folder itself is flushed: a file flushed before its
/// rename can still come back under its old name, or not at all. Windows keeps the rename in its file system's
/// journal, and .NET offers no handle to a folder there, so this does nothing elsewhere.
/// </remarks>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int NotSupported = 22; // EINVAL: the file system cannot flush a folder.

    /// <summary>Flushes the folder that holds <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The disk failed to take the folder's names.</exception>
    public static void FlushFolderOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(folder))
            return;
        // A folder the process may write but not read cannot be opened; the rename stands, only less surely.
        var descriptor = Open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0)
            return;
        try
        {
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is var error && error != NotSupported)
                throw new IOException($"The folder '{folder}' could not be flushed to the disk (error {error})");
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
