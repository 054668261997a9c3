namespace Engine.Routines;

/// <summary>What a routine can yield to wait: it resumes in the first frame in which this says stop waiting.</summary>
/// <remarks>Yielding null waits one frame. A wait is asked at once when yielded; if it is already over, the routine goes on.</remarks>
public interface IWait
{
    bool KeepWaiting(Timing.Clock clock);
}
