using Engine.Platform;

namespace Zarvo.Infrastructure;

/// <summary>Runs a bootstrap behaviour's creation, which may wait, and logs its failure.</summary>
internal static class BootRoutine
{
    // The engine does not await creation, so a failed setup is logged here rather than lost with the task.
    public static async Task Run(Func<Task> creation)
    {
        try
        {
            await creation();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
