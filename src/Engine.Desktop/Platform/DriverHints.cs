using System.Runtime.InteropServices;

namespace Engine.Desktop.Platform;

/// <summary>Settings for the GL driver that it reads from the environment once, when the window opens.</summary>
/// <remarks>
/// Set in the process's own environment, before anything else starts a thread, and only where the player has
/// not set them. Drivers that do not know a setting never read it.
/// </remarks>
internal static partial class DriverHints
{
    public static void Apply()
    {
        // Mesa runs its side of the GL calls on a thread of its own, so that the game's update, the draw list and
        // the interface go on while the driver transforms the last frame's vertices. Under the software renderer
        // that work is most of a frame: split, each thread had some 29 and 21 ms of a frame where one had 49.
        // Mesa tells stderr of every setting it finds in the environment; this one is ours, not news to the player.
        if (SetIfUnset("mesa_glthread", "true"))
            SetIfUnset("MESA_DEBUG", "silent");
    }

    /// <returns>Whether it was unset, and so is now set.</returns>
    private static bool SetIfUnset(string name, string value)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Environment.GetEnvironmentVariable(name) is not null)
            return false;
        return SetEnv(name, value, overwrite: 0) == 0;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
