using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Creatures.Camera;

/// <summary>Thins the animal's own figure to a dither when the lens comes close to it, so that the player, with the
/// camera jammed in a gap or under leaves, sees through the back of the head to where the animal is going.</summary>
/// <remarks>
/// The fade follows the lens's distance from the body and nothing else, so it is never late: a camera that comes in
/// at once before a wall finds the animal already thinned. It stops short of gone, so the animal still reads as
/// there. It is the renderer's own value, as <see cref="LensFade"/> sets it on people.
/// </remarks>
public sealed class BodyFade(AnimalController animal, SceneObject? figure)
{
    /// <summary>Nearer than this to the body's surface, the fade begins; at <see cref="FullAt"/> it is at its most.</summary>
    public const float From = 1.1f;
    public const float FullAt = 0.6f;

    /// <summary>The most the body fades: a ghost the eye still finds.</summary>
    public const float Most = 0.7f;

    private readonly List<MeshRenderer> _renderers = figure?.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [];
    private readonly MaterialPropertyBlock _block = new();
    private float _fade;

    /// <summary>How faded the figure is drawn now: 0 whole.</summary>
    public float Fade => _fade;

    /// <summary>Fades the figure for a lens at <paramref name="lens"/>.</summary>
    public void Update(Vector3 lens)
    {
        var near = Math.Clamp((From - FromBody(animal, lens)) / (From - FullAt), 0f, 1f);
        Set(near * Most);
    }

    /// <summary>Draws the figure whole again, for when the camera goes.</summary>
    public void Clear() => Set(0f);

    /// <summary>How far <paramref name="at"/> lies from the surface of the animal's capsule; less than 0 inside it.</summary>
    public static float FromBody(AnimalController animal, Vector3 at)
    {
        var feet = animal.InterpolatedPosition;
        var r = animal.Shape.Radius;
        var axis = new Vector3(feet.X, Math.Clamp(at.Y, feet.Y + r, feet.Y + animal.Shape.Height - r), feet.Z);
        return Vector3.Distance(at, axis) - r;
    }

    private void Set(float fade)
    {
        if (fade == _fade)
            return;
        _fade = fade;
        foreach (var renderer in _renderers)
        {
            renderer.GetPropertyBlock(_block);
            _block.SetFloat(ShaderProperties.Fade, fade);
            renderer.SetPropertyBlock(_block);
        }
    }
}
