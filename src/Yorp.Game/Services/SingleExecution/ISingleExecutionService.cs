using Zarvo.Services;

namespace Yorp.Game.Services.SingleExecution;

/// <summary>Passes the container's frame, physics-step and late ticks on to plain objects registered with it.</summary>
/// <remarks>An object is registered once per list and stays for the level; there is no way to leave.</remarks>
public interface ISingleExecutionService : ISceneService
{
    void RegisterTick(ITickable tick);

    void RegisterFixedTick(IFixedTickable fixedTick);

    void RegisterLateTick(ILateTickable lateTick);
}
