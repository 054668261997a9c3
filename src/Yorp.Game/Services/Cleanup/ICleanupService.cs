using Zarvo.Services;

namespace Yorp.Game.Services.Cleanup;

/// <summary>Hands an enrolled object back to its owner once it is old, far from the player and out of the camera's view.</summary>
public interface ICleanupService : ISceneService
{
    /// <summary>Enrols the object once; a second enrolment while it is listed is ignored, callback and all.</summary>
    void Activation(ICleanup cleanup, Action? callback);

    /// <summary>Whether the player could not watch the object now: farther off than an enrolled object must be, and out of
    /// the camera's view. False while the player or the camera is not known.</summary>
    bool IsOutOfSight(ICleanup cleanup);
}
