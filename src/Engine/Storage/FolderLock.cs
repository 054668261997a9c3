using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>A claim on the folder of the player's files for as long as the process runs, so that a second copy of
/// the game cannot silently save over the progress of the first.</summary>
/// <remarks>
/// The claim is an OS lock on a file in the folder, which the system drops with the process however that ends, a
/// kill included: a lock file that a killed game left behind claims nothing, and is simply locked again. A folder
/// where the file cannot be made (one that cannot be written) is not claimed, and the game plays on there as its
/// preferences do, in memory.
/// </remarks>
public sealed partial class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0b110_100_100;
    private const int Exclusive = 2;
    private const int NonBlocking = 4;
    private const int WouldBlock = 11; // EWOULDBLOCK: another open file holds the lock.

    private readonly int _descriptor;
    private readonly FileStream? _stream;

    private FolderLock(int descriptor, FileStream? stream)
    {
        _descriptor = descriptor;
        _stream = stream;
    }

    /// <summary>False when the folder could not be claimed because its lock file could not be made.</summary>
    public bool Claimed => _descriptor >= 0 || _stream is not null;

    /// <summary>Claims <paramref name="folder"/>, creating it; null when another process holds it.</summary>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unclaimed;
        }
        var path = Path.Combine(folder, FileName);
        return OperatingSystem.IsLinux() ? TakeWithFlock(path) : TakeBySharing(path);
    }

    public void Dispose()
    {
        if (_descriptor >= 0)
            _ = Close(_descriptor);
        _stream?.Dispose();
    }

    private static FolderLock Unclaimed => new(-1, null);

    private static FolderLock? TakeWithFlock(string path)
    {
        var descriptor = Open(path, ReadWrite | Create | CloseOnExec, OwnerReadWrite);
        if (descriptor < 0)
            return Unclaimed;
        if (Flock(descriptor, Exclusive | NonBlocking) == 0)
            return new FolderLock(descriptor, null);
        var error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        return error == WouldBlock ? null : Unclaimed;
    }

    // Elsewhere an open that shares nothing is refused while another process has the file open.
    private static FolderLock? TakeBySharing(string path)
    {
        try
        {
            return new FolderLock(-1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return Unclaimed;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
