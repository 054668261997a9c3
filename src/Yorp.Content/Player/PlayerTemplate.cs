using System.Numerics;
using Creatures;
using Creatures.Camera;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Quarn.PedestrianSystem;
using Yorp.Content.Animal;
using Yorp.Content.City;
using Yorp.Game.PedestrianReaction;
using Yorp.Game.Services.Controller;
using Yorp.Game.Services.Skills.Shots;

namespace Yorp.Content.Players;

/// <summary>The player: the animal with its controller, its shots, the hold point of the catch and the camera that follows it.</summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>In front of the chest, where a grabbed item is pulled to.</summary>
    private static readonly Vector3 CatchHold = new(0, 1.0f, 1.3f);

    /// <summary>The catch's reach round the hold point: a unit a step away on the roof is in it.</summary>
    private const float Reach = 2.2f;

    // One controller serves every copy of the player: it holds no per-animal state.
    private static readonly Lazy<AnimatorController> Controller = new(AnimalAnimator.CreateController);

    public static SceneObject Build() => SceneObject.Template(Name, Assemble);

    /// <summary>How near a person must come to strike: the zone is a ball round the body, a long arm's reach past it.</summary>
    private const float AttackReach = 1.4f;
    private static readonly Vector3 AttackCentre = new(0, 0.6f, 0);

    /// <summary>What the camera and the landing mark look through: the quests' unseen walls, the catch roof's kerb and the player's own colliders.</summary>
    private const int SeeThrough = ~((1 << Yorp.Game.Services.Story.Props.InvisibleBorders.Layer) | (1 << Quests.CatchRoofContent.KerbLayer) | (1 << PedestrianLayers.Player));

    private static void Assemble(SceneObject root)
    {
        // People tell the player from other things by its layer, so every part of it, the body the controller adds included, is on it.
        root.Layer = PedestrianLayers.Player;
        var animal = root.Add(new AnimalController { Edge = CityBounds.Hold });
        var hold = new SceneObject("CatchRoot", root.Transform);
        hold.Transform.LocalPosition = CatchHold;
        var contactDetector = new SceneObject("ContactDetector", root.Transform) { Transform = { LocalPosition = CatchHold } };
        contactDetector.Add(new SphereCollider(Reach) { IsTrigger = true });
        contactDetector.Add(new Yorp.Game.ContactDetector());
        root.Add(new Yorp.Game.Services.PlayerSpawner.Player(hold.Transform, contactDetector));
        root.Add(new PlayerController());
        // What marker zones answer to: a small trigger at the chest, so brushing a zone's edge does not count.
        var spine = new SceneObject("Spine", root.Transform) { Transform = { LocalPosition = new Vector3(0, 0.8f, 0) } };
        spine.Add(new Yorp.Game.Services.TriggerProvider.Tags(Yorp.Game.Services.TriggerProvider.TagsId.PlayerSpine, spine.Add(new SphereCollider(0.35f) { IsTrigger = true })));
        var attackZone = new SceneObject("AttackZone", root.Transform) { Tag = AttackPlayerBehavior.AttackZoneTag, Transform = { LocalPosition = AttackCentre } };
        attackZone.Add(new SphereCollider(AttackReach) { IsTrigger = true });
        root.Add(new AnimalEventListener());
        var voice = root.Add(new AudioSource(output: AudioMixer.Default.SoundFx));
        root.Add(new ShotLauncher(new AssetRef<SceneObject>(ShotTemplates.SpitBlob), new AssetRef<SceneObject>(ShotTemplates.DungLump), voice));

        var model = new SceneObject("Model", root.Transform);
        AnimalModel.Build(model);
        var animator = model.Add(new Animator(Controller.Value));
        root.Add(new AnimalPuppet(animal, animator));
        root.Add(new LandingMark(animal, SeeThrough));

        var rig = new SceneObject("CameraRig", root.Transform) { Tag = Tags.MainCamera };
        rig.Add(new Camera());
        // The camera passes through the quests' unseen walls, the kerb and the player's own colliders, and fades the people rather
        // than move for them: a crowd giving chase behind the animal pumped it in and out as they jostled. Leaves stop
        // no one, but it keeps out of them and does not look through them.
        rig.Add(new OrbitCamera(animal, SeeThrough,
            screenMask: 1 << City.ViewScreens.Layer, peopleMask: 1 << PedestrianLayers.Pedestrian, figure: model));

        OnPlayerLayer(root);
    }

    private static void OnPlayerLayer(SceneObject part)
    {
        part.Layer = PedestrianLayers.Player;
        foreach (var child in part.Transform.Children)
            OnPlayerLayer(child.Owner);
    }
}
