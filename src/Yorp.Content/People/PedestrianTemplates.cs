using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Game.QePathfinding;

namespace Yorp.Content.People;

/// <summary>The city's pedestrians as simulation templates: a person with its animator, body, sensor, seeker and path fetcher.</summary>
public static class PedestrianTemplates
{
    /// <summary>The pool's name in the settings.</summary>
    public const string PoolName = "CityPedestrians";

    /// <summary>Different people in the pool; the simulation takes them in turn.</summary>
    public const int Variety = 24;

    /// <summary>The sensor: a ball this big, this far ahead of the chest, feels what is in the way.</summary>
    private const float SensorRadius = 0.55f;
    private const float SensorAhead = 0.6f;

    /// <summary>The sensor looks every this many physics steps.</summary>
    private const int SensorSearchEvery = 2;

    /// <summary>Within this of the end of a computed path a pedestrian counts as there.</summary>
    private const float EndReached = 1f;

    private static readonly PedestrianRig Rig = new(PersonAnimator.WalkSpeed, PersonAnimator.WalkMetresPerSecond,
        PersonAnimator.RunSpeed, PersonAnimator.RunMetresPerSecond, PersonAnimator.KnockDown, PersonAnimator.StandUp);

    public static void Register(NamedCatalog<PedestrianPool> pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        if (pools.TryGet(PoolName, out _))
            return;
        var templates = new List<SceneObject>(Variety);
        for (var i = 0; i < Variety; i++)
            templates.Add(CreateTemplate(PersonStyle.Pick(i + 1)));
        pools.Register(PoolName, new PedestrianPool(templates));
    }

    public static SceneObject CreateTemplate(PersonStyle style) => SceneObject.Template("Pedestrian", root => Build(root, style));

    private static void Build(SceneObject root, PersonStyle style)
    {
        PersonModel.Build(root, style);
        root.Layer = PedestrianLayers.Pedestrian;
        // Nothing in the game reads where a person's limbs are, so a person far off may be posed less often.
        root.Add(new Animator(PersonAnimator.Shared) { ThinsPoseWhenFar = true });
        root.Add(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.Add(new CapsuleCollider(PersonShape.Radius, style.Height, new Vector3(0, style.Height / 2, 0)));
        var sensor = new SceneObject("Sensor", root.Transform) { Layer = PedestrianLayers.Sensor };
        // A walker covers a few centimetres a step: looking every other step it still feels what is ahead in time.
        sensor.Add(new SphereCollider(SensorRadius, new Vector3(0, style.Height * 0.55f, SensorAhead)) { IsTrigger = true, SearchEvery = SensorSearchEvery });
        root.Add(new Seeker());
        var fetcher = root.Add(new PathFetcher(EndReached));
        root.Add(new Pedestrian(Rig, style.WalkSpeed, fetcher));
    }
}
