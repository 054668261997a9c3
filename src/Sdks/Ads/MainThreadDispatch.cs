using Engine;

namespace Sdks.Ads;

/// <summary>Runs SDK callbacks on the main thread, inside a later frame of the current world.</summary>
internal static class MainThreadDispatch
{
    /// <summary>Queues the work for the world's next drain; with no world there is no frame to wait for, so it runs now.</summary>
    public static void Post(Action work)
    {
        if (World.Current is { IsShutDown: false } world)
            world.MainThread.Post(_ => work(), null);
        else
            work();
    }
}
