using Engine.Input;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Game.PedestrianBehavior;

namespace Yorp.Game;

/// <summary>Developer keys for the whole crowd at once: H sets everyone chasing, J sends everyone back to the waypoints, L ends every search.</summary>
/// <remarks>
/// Whether a started behaviour runs is the pedestrian's own affair: a chase without the wanted level's permission
/// stops itself again. It reads the keys directly, as <see cref="TestInput"/> does, so L pins the animal's state too.
/// </remarks>
public sealed class TestInputForPedestrian : Behaviour
{
    protected override void OnUpdate()
    {
        if (Owner.World?.Input is not { } input || API.GetAllPedestrian() is not { } pedestrians)
            return;
        if (input.WentDown(Key.H))
            for (var i = 0; i < pedestrians.Count; i++)
                API.StartBehavior<PursueBehavior>(pedestrians[i].PedestrianIndex);
        if (input.WentDown(Key.J))
            for (var i = 0; i < pedestrians.Count; i++)
                API.StartBehavior<BackWayBehavior>(pedestrians[i].PedestrianIndex);
        if (input.WentDown(Key.L))
            for (var i = 0; i < pedestrians.Count; i++)
                API.StopBehaviour<LookingSearchBehavior>(pedestrians[i].PedestrianIndex);
    }
}
