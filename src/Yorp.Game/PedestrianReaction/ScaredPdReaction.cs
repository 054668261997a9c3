using System.Numerics;
using Quarn.PedestrianSystem;
using Yorp.Game.Services.Pedestrian;
using Yorp.Game.Services.StaticData;
using Zarvo.Infrastructure;

namespace Yorp.Game.PedestrianReaction;

/// <summary>Frightens every pedestrian near it when it starts: put one where something terrible happens.</summary>
public sealed class ScaredPdReaction : MonoZarvo
{
    private IPedestrianService? _pedestrianService;
    private IStaticDataService? _staticData;
    private PedestrianSettings? _settings;

    protected override void OnCreate()
    {
        _pedestrianService = GetService<IPedestrianService>();
        _staticData = GetService<IStaticDataService>();
        _settings = _staticData?.PedestrianSettings;
    }

    protected override void OnStart() => Frighten(Transform.Position, _settings?.DetectionValue ?? new PedestrianSettings().DetectionValue, _pedestrianService);

    /// <summary>Sends everyone nearer than <paramref name="radius"/> to <paramref name="centre"/> running, at the service's pace and for its time.</summary>
    public static void Frighten(Vector3 centre, float radius, IPedestrianService? service)
    {
        if (API.GetAllPedestrian() is not { } pedestrians)
            return;
        for (var i = 0; i < pedestrians.Count; i++)
        {
            var pedestrian = pedestrians[i];
            if (!pedestrian.IsInUse || Vector3.Distance(pedestrian.Transform.Position, centre) >= radius)
                continue;
            Frighten(pedestrian.PedestrianIndex, service, centre);
        }
    }

    /// <summary>Sends one pedestrian running, away from <paramref name="danger"/> when the fright will be what it does next.</summary>
    public static void Frighten(int pedestrianIndex, IPedestrianService? service, Vector3? danger = null)
    {
        API.StartBehavior<ScaredBehavior>(pedestrianIndex);
        if (API.GetPedestrianBehaviourOfType<ScaredBehavior>(pedestrianIndex) is not ScaredBehavior scared)
            return;
        if (service is not null)
            scared.SetParams(service.GetScaredRunSpeed(), service.GetScaredRunTime());
        // The run follows the pedestrian's way, so the way is turned from the danger, unless something that
        // outranks the fright (a fall, a chase, a wait at the kerb) is about to keep the pedestrian busy.
        if (danger is { } from && scared.CanRun() && OutranksNothing(scared))
            API.TurnAway(pedestrianIndex, from);
    }

    private static bool OutranksNothing(ScaredBehavior scared)
    {
        var behaviours = scared.Pedestrian.Behaviours;
        for (var i = 0; i < scared.Priority && i < behaviours.Count; i++)
            if (behaviours[i].CanRun())
                return false;
        return true;
    }
}
