namespace Engine.Desktop.Audio;

/// <summary>Tells, before the sound library is asked, whether this machine has anything to play on.</summary>
/// <remarks>
/// On Linux the sound library prints a page of complaints to stderr when there is no card; a machine without
/// sound devices or a sound server is an expected case (a server, a container), so it is found out quietly first.
/// </remarks>
public static class SoundDeviceProbe
{
    public static bool Available()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }
}
