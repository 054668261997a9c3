using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Creatures.Camera;

/// <summary>Screens away the people close to the lens and those between it and the animal, and brings them back once clear.</summary>
/// <remarks>
/// The camera does not move for people: a crowd jostling behind the animal would pump it in and out. Instead whoever
/// stands about the lens goes, whole, so the camera is never seen inside anyone, and whoever hides the animal's head
/// is thinned to a dither through which it shows. The fade is the renderer's own value, so no shared material
/// changes, and it eases in a tenth of a second each way, so that nobody blinks. Nothing here allocates once the
/// buffers are made.
/// </remarks>
public sealed class LensFade(int peopleMask)
{
    /// <summary>Anyone whose collider comes this near the lens is not drawn at all.</summary>
    public const float NearReach = 1.2f;

    /// <summary>How far someone across the line of sight is screened away; enough to see the animal through them.</summary>
    public const float SightFade = 0.75f;

    private const float Lag = 0.1f;
    private const int Most = 32;

    private readonly Collider[] _near = new Collider[Most];
    private readonly RaycastHit[] _across = new RaycastHit[Most];
    private readonly MeshRenderer?[] _renderers = new MeshRenderer?[Most];
    private readonly float[] _fade = new float[Most];
    private readonly float[] _goal = new float[Most];
    private readonly MaterialPropertyBlock _block = new();
    private int _count;

    /// <summary>Sets this frame's fades for a lens at <paramref name="lens"/> looking at the head at <paramref name="head"/>.</summary>
    public void Update(PhysicsWorld physics, Vector3 lens, Vector3 head, float dt)
    {
        for (var i = 0; i < _count; i++)
            _goal[i] = 0f;
        if (peopleMask != 0)
        {
            var near = physics.OverlapSphere(lens, NearReach, _near, peopleMask);
            for (var i = 0; i < near; i++)
                Want(_near[i], 1f);
            var line = head - lens;
            var across = physics.RaycastAll(lens, line, _across, line.Length(), peopleMask);
            for (var i = 0; i < across; i++)
                Want(_across[i].Collider, SightFade);
        }
        var ease = 1f - MathF.Exp(-dt / Lag);
        for (var i = _count - 1; i >= 0; i--)
        {
            var renderer = _renderers[i]!;
            var fade = _fade[i] + (_goal[i] - _fade[i]) * ease;
            // Close enough to the goal, it snaps: a person is either gone from the lens or back whole, not nearly so.
            if (MathF.Abs(_goal[i] - fade) < 0.02f)
                fade = _goal[i];
            _fade[i] = fade;
            Write(renderer, fade);
            if (fade <= 0f || renderer.Owner.IsDestroyed)
                Forget(i);
        }
    }

    /// <summary>How faded <paramref name="collider"/>'s body is drawn now: 0 whole, 1 not at all.</summary>
    public static float FadeOf(Collider collider) => RendererOf(collider) is { } renderer ? renderer.GetFloat(ShaderProperties.Fade, 0f) : 0f;

    /// <summary>Brings everyone back whole, for when the camera goes.</summary>
    public void Clear()
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            Write(_renderers[i]!, 0f);
            Forget(i);
        }
    }

    private void Want(Collider collider, float fade)
    {
        if (RendererOf(collider) is not { } renderer)
            return;
        for (var i = 0; i < _count; i++)
            if (_renderers[i] == renderer)
            {
                _goal[i] = MathF.Max(_goal[i], fade);
                return;
            }
        if (_count == Most)
            return;
        _renderers[_count] = renderer;
        _fade[_count] = renderer.GetFloat(ShaderProperties.Fade, 0f);
        _goal[_count] = fade;
        _count++;
    }

    private void Forget(int i)
    {
        _count--;
        _renderers[i] = _renderers[_count];
        _fade[i] = _fade[_count];
        _goal[i] = _goal[_count];
        _renderers[_count] = null;
    }

    private void Write(MeshRenderer renderer, float fade)
    {
        renderer.GetPropertyBlock(_block);
        _block.SetFloat(ShaderProperties.Fade, fade);
        renderer.SetPropertyBlock(_block);
    }

    /// <summary>The renderer whose values draw the collider's body: a merged figure's, or the object's own mesh.</summary>
    private static MeshRenderer? RendererOf(Collider collider) =>
        collider.Owner.Get<PartsRenderer>()?.First ?? collider.Owner.Get<MeshRenderer>();
}
