using System.Numerics;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A view into the world: a perspective from its object's place, looking along its +z.</summary>
/// <remarks>
/// Matrices are System.Numerics row-vector ones (point * matrix) in the engine's left-handed axes, with
/// clip depth 0 at the near plane and 1 at the far plane; the desktop renderer converts them once.
/// Viewport points run from (0, 0) at the lower left of the camera's rectangle to (1, 1) at its upper right.
/// </remarks>
public sealed class Camera : Behaviour
{
    private static readonly ActiveSet<Camera> Awake = new();
    private readonly List<Camera> _stack = new();

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw in rising depth order, so a higher one paints over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>The layers it draws; see <see cref="Layers.Mask"/>.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>x, y, width, height of its part of the screen, as fractions from the lower left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>An overlay draws only on top of the camera whose <see cref="Stack"/> holds it, never alone.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Overlay cameras drawn after this one, in order, each over a fresh depth buffer: the UI camera, say.</summary>
    public IReadOnlyList<Camera> Stack => _stack;

    /// <summary>The enabled camera tagged MainCamera in the current world, or null.</summary>
    public static Camera? Main => MainOf(World.Current);

    /// <summary>The enabled cameras of every world, in the order they were switched on.</summary>
    public static int EnabledCount => Awake.Count;

    public static Camera EnabledAt(int index) => Awake[index];

    public static Camera? MainOf(World? world)
    {
        if (world is null)
            return null;
        for (var i = 0; i < Awake.Count; i++)
        {
            var camera = Awake[i];
            if (camera.Owner.World == world && camera.Owner.HasTag(Tags.MainCamera))
                return camera;
        }
        return null;
    }

    public void AddToStack(Camera overlay)
    {
        if (overlay == this)
            throw new ArgumentException("A camera cannot stack on itself", nameof(overlay));
        overlay.IsOverlay = true;
        if (!_stack.Contains(overlay))
            _stack.Add(overlay);
    }

    /// <summary>Width over height of its rectangle on the screen.</summary>
    public float Aspect
    {
        get
        {
            var v = Viewport;
            var width = Math.Max(1f, Screen.Width * v.Z);
            var height = Math.Max(1f, Screen.Height * v.W);
            return width / height;
        }
    }

    /// <summary>Its rectangle on the screen in pixels from the lower left: x, y, width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var v = Viewport;
            return new Vector4(v.X * Screen.Width, v.Y * Screen.Height, v.Z * Screen.Width, v.W * Screen.Height);
        }
    }

    /// <summary>World to camera space: camera at the origin looking along +z, scale ignored.</summary>
    public Matrix4x4 View
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    public Matrix4x4 Projection => ProjectionFor(FarClip);

    /// <summary>The projection with another far plane, as the quality level's draw distance asks.</summary>
    public Matrix4x4 ProjectionFor(float far) => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
        float.DegreesToRadians(Math.Clamp(FieldOfView, 1f, 179f)), Aspect, NearClip, Math.Max(far, NearClip * 2));

    public Matrix4x4 ViewProjection => View * Projection;

    public Frustum Frustum => new(ViewProjection);

    /// <summary>A world point in viewport space; z is its distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var depth = Vector3.Transform(world, View).Z;
        // Divide by the absolute w so a point behind mirrors nothing; its negative z says it is behind.
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : MathF.Abs(clip.W);
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth);
    }

    protected override void OnEnable() => Awake.Add(this);

    protected override void OnDisable() => Awake.Remove(this);

    protected override void OnDestroy() => Awake.Remove(this);
}
