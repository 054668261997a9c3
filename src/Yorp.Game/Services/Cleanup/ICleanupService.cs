using Zarvo.Services;

namespace Yorp.Game.Services.Cleanup;

/// <summary>Hands an enrolled object back to its owner once it is old, far from the player and out of the camera's view.</summary>
public interface ICleanupService : ISceneService
{
    /// <summary>Enrols the object once; a second enrolment while it is listed is ignored, callback and all.</summary>
    void Activation(ICleanup cleanup, Action? callback);
}
