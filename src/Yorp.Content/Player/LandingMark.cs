using System.Numerics;
using Creatures;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Yorp.Content.Players;

/// <summary>A soft dark spot on whatever lies straight under the animal while it flies, to show where a dive comes down.</summary>
/// <remarks>The camera looks down at a slant from behind, so a light on a roof seems to lie under the animal while it
/// is still well short of it, and the sun's shadow falls off to one side; the spot marks the place straight below.</remarks>
public sealed class LandingMark : Behaviour
{
    /// <summary>About the animal's own size, so it reads as where the feet will be.</summary>
    private const float Radius = 0.55f;

    /// <summary>The furthest down the spot is looked for: past this the ground is too far for it to help.</summary>
    private const float Reach = 90f;

    /// <summary>Held above the surface, so that the surface does not cover it.</summary>
    private const float Lift = 0.04f;

    private static readonly Lazy<Mesh> Spot = new(() =>
        new MeshBuilder().Prism(Radius, 0.01f, 20, new Color(0.1f, 0.1f, 0.2f)).Build("Landing mark"));

    private static readonly Material Shade = Material.SeeThrough("Landing mark", new Color(1, 1, 1, 0.45f));

    private readonly AnimalController _animal;
    private readonly int _mask;
    private SceneObject? _spot;

    /// <param name="mask">What the spot lies on: the animal's own layer and unseen walls left out.</param>
    public LandingMark(AnimalController animal, int mask)
    {
        _animal = animal ?? throw new ArgumentNullException(nameof(animal));
        _mask = mask;
    }

    protected override void OnCreate()
    {
        _spot = new SceneObject("LandingMark", Transform);
        _spot.Add(new MeshRenderer(Spot.Value, Shade) { CastShadows = false });
        _spot.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_spot is null || Owner.World is not { } world)
            return;
        var from = _animal.InterpolatedPosition + new Vector3(0, 0.1f, 0);
        if (!_animal.IsFlying || !PhysicsWorld.Of(world).Raycast(from, -Vector3.UnitY, out var hit, Reach, _mask))
        {
            _spot.SetActive(false);
            return;
        }
        _spot.SetActive(true);
        _spot.Transform.Position = hit.Point + new Vector3(0, Lift, 0);
        _spot.Transform.Rotation = Quaternion.Identity;
    }
}
