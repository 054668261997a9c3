using System.Collections;
using Engine.Routines;

namespace Zarvo.Services.CoroutineRunner;

/// <summary>Runs timed routines for plain objects on the persistent project behaviour.</summary>
public interface ICoroutineRunnerService : IZarvoService, IProjectService, IService
{
    Routine StartCoroutine(IEnumerator routine);

    void StopCoroutine(Routine? handle);
}
