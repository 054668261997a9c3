using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>What one camera draws this frame: opaque meshes front to back, then transparent ones back to front,
/// each culled against the view; and the shadow casters for a light's volume.</summary>
/// <remarks>
/// Built by walking the live scenes' trees top-down, so each object's matrix is worked out once.
/// The arrays grow to the largest scene seen and are reused, so a frame allocates nothing.
/// </remarks>
public sealed class RenderList
{
    private const int InitialCapacity = 256;

    // A sun lower than this is taken as this high when sweeping shadows, so that the sweep stays finite.
    private const float MinimumSunHeight = 0.15f;

    // Cached delegates: sorting a span with them allocates nothing, where an IComparer is wrapped anew each call.
    private static readonly Comparison<DrawItem> NearFirst = (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<DrawItem> FarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private DrawItem[] _all = new DrawItem[InitialCapacity];
    private DrawItem[] _opaque = new DrawItem[InitialCapacity];
    private DrawItem[] _transparent = new DrawItem[InitialCapacity];
    private DrawItem[] _casters = new DrawItem[InitialCapacity];
    private Matrix4x4[] _palette = new Matrix4x4[InitialCapacity];
    private int _allCount, _opaqueCount, _transparentCount, _casterCount, _paletteCount;
    private int _mask;
    private float _lowest;
    private Vector3 _eye, _forward;

    public ReadOnlySpan<DrawItem> Opaque => _opaque.AsSpan(0, _opaqueCount);

    public ReadOnlySpan<DrawItem> Transparent => _transparent.AsSpan(0, _transparentCount);

    /// <summary>The shadow casters found by the last <see cref="FindCasters"/>.</summary>
    public ReadOnlySpan<DrawItem> Casters => _casters.AsSpan(0, _casterCount);

    /// <summary>The world matrices of merged figures' parts, each figure's run starting at its item's <see cref="DrawItem.PartsAt"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Palette => _palette.AsSpan(0, _paletteCount);

    /// <summary>Scales the distances beyond which meshes give way to their coarse stand-ins; the quality level sets it.</summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>Every enabled renderer on the camera's layers, before culling.</summary>
    public int Candidates => _allCount;

    /// <summary>Collects and sorts what <paramref name="camera"/> sees of <paramref name="world"/>.</summary>
    /// <param name="view">The volume to cull against; the camera's own frustum unless the draw distance is shorter.</param>
    public void Build(World world, Camera camera, in Frustum view)
    {
        _allCount = _opaqueCount = _transparentCount = _casterCount = _paletteCount = 0;
        _lowest = float.PositiveInfinity;
        _mask = camera.CullingMask;
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        for (var s = 0; s < World.LiveSceneSlots; s++)
            if (world.LiveScene(s) is { } scene)
                for (var i = 0; i < scene.Roots.Count; i++)
                    Walk(scene.Roots[i], Matrix4x4.Identity, null, -1);

        for (var i = 0; i < _allCount; i++)
        {
            ref readonly var item = ref _all[i];
            _lowest = MathF.Min(_lowest, item.WorldBounds.Min.Y);
            if (!view.Intersects(item.WorldBounds))
                continue;
            if (item.Material.Transparent)
                Append(ref _transparent, ref _transparentCount, item);
            else
                Append(ref _opaque, ref _opaqueCount, item);
        }
        _opaque.AsSpan(0, _opaqueCount).Sort(NearFirst);
        _transparent.AsSpan(0, _transparentCount).Sort(FarFirst);
    }

    public void Build(World world, Camera camera) => Build(world, camera, camera.Frustum);

    /// <summary>Picks the opaque shadow casters of the last build that touch a light's volume, seen or not.</summary>
    public ReadOnlySpan<DrawItem> FindCasters(in Frustum lightVolume)
    {
        _casterCount = 0;
        for (var i = 0; i < _allCount; i++)
        {
            ref readonly var item = ref _all[i];
            if (Casts(item) && lightVolume.Intersects(item.WorldBounds))
                Append(ref _casters, ref _casterCount, item);
        }
        return Casters;
    }

    /// <summary>Picks the casters in a light's volume whose shadow can fall inside <paramref name="view"/>.</summary>
    /// <remarks>
    /// A caster's shadow lies within its box swept along the light until the box's top comes down to the lowest
    /// thing in the list, below which nothing can receive it: a person behind the camera, or a block beyond the
    /// shadowed reach, shades nothing that is seen, and leaving them out spares the drawing thread their triangles,
    /// while something high overhead still lays its shadow on the ground in view.
    /// </remarks>
    /// <param name="toLight">The direction the light travels in; pointing down.</param>
    public ReadOnlySpan<DrawItem> FindCasters(in Frustum lightVolume, in Frustum view, Vector3 toLight)
    {
        _casterCount = 0;
        var drop = MathF.Max(-toLight.Y, MinimumSunHeight);
        for (var i = 0; i < _allCount; i++)
        {
            ref readonly var item = ref _all[i];
            if (!Casts(item) || !lightVolume.Intersects(item.WorldBounds))
                continue;
            var bounds = item.WorldBounds;
            var shift = toLight * (MathF.Max(bounds.Max.Y - _lowest, 0f) / drop);
            if (view.Intersects(bounds.Encapsulate(new Bounds(bounds.Min + shift, bounds.Max + shift))))
                Append(ref _casters, ref _casterCount, item);
        }
        return Casters;
    }

    private static bool Casts(in DrawItem item) => item.Renderer.CastShadows && !item.Material.Transparent && !item.Material.Unlit;

    /// <param name="figure">The merged figure being walked, whose parts put their matrices in the palette from <paramref name="partsAt"/>.</param>
    private void Walk(SceneObject obj, in Matrix4x4 parent, PartsRenderer? figure, int partsAt)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        var t = obj.Transform;
        var world = DrawPose(obj, parent);
        var seen = Layers.Contains(_mask, obj.Layer);
        var figureItem = -1;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Enabled: true, Batched: false, IsDestroyed: false } renderer)
            {
                if (renderer.MergedInto is { } into)
                {
                    // A merged part only places itself; its figure's own layer says whether it is seen.
                    if (into == figure)
                        _palette[partsAt + renderer.PartIndex] = world;
                    continue;
                }
                if (!seen)
                    continue;
                var bounds = renderer.Mesh.Bounds.Transformed(world);
                var depth = Vector3.Dot(bounds.Center - _eye, _forward);
                Append(ref _all, ref _allCount, new DrawItem(renderer, Seen(renderer.Mesh, bounds), world, bounds, depth, caster: renderer.Mesh.Coarse));
            }
            else if (components[i] is PartsRenderer { Enabled: true, IsDestroyed: false } parts && seen && figure is null)
            {
                figure = parts;
                partsAt = ReserveParts(parts.Mesh.PartCount);
                figureItem = _allCount;
                Append(ref _all, ref _allCount, new DrawItem(parts.First, parts.Mesh, world, default, 0, partsAt));
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].Owner, world, figure, partsAt);
        if (figureItem >= 0)
            PlaceFigure(figureItem);
    }

    /// <summary>Room in the palette for a figure's parts, zeroed so that a part not walked draws nothing.</summary>
    private int ReserveParts(int count)
    {
        if (_paletteCount + count > _palette.Length)
            Array.Resize(ref _palette, Math.Max(_palette.Length * 2, _paletteCount + count));
        var at = _paletteCount;
        _palette.AsSpan(at, count).Clear();
        _paletteCount += count;
        return at;
    }

    /// <summary>Once its parts are placed, bounds a figure by the boxes of the parts that are drawn.</summary>
    private void PlaceFigure(int index)
    {
        ref readonly var item = ref _all[index];
        var partBounds = item.Mesh.PartBounds;
        var bounds = Bounds.Empty;
        for (var p = 0; p < partBounds.Length; p++)
        {
            ref readonly var m = ref _palette[item.PartsAt + p];
            if (m.M44 != 0f)
                bounds = bounds.Encapsulate(partBounds[p].Transformed(m));
        }
        if (bounds.IsEmpty)
            bounds = new Bounds(item.LocalToWorld.Translation, item.LocalToWorld.Translation);
        var depth = Vector3.Dot(bounds.Center - _eye, _forward);
        _all[index] = new DrawItem(item.Renderer, Seen(item.Mesh, bounds), item.LocalToWorld, bounds, depth, item.PartsAt, item.Mesh.Coarse);
    }

    /// <summary>The mesh the camera draws for something within <paramref name="bounds"/>: the coarse stand-in once it is far enough off.</summary>
    private Mesh Seen(Mesh mesh, in Bounds bounds) =>
        mesh.Coarse is { } coarse && Vector3.DistanceSquared(bounds.Center, _eye) > Square(mesh.CoarseBeyond * DetailScale) ? coarse : mesh;

    private static float Square(float v) => v * v;

    /// <summary>Where an object is drawn: its transform, or for a moving body the pose between its last two steps.</summary>
    /// <remarks>
    /// Physics steps at 50 Hz, so drawing a body at its step pose would stutter at any other frame rate. Game code
    /// keeps reading the step pose; only the drawing blends. A body that game code has just moved by its transform
    /// (the transform no longer matches the step) is drawn where it was put, so a teleport never smears, and so is
    /// one that is not in the simulation. Children follow the blended pose through their parent's matrix.
    /// </remarks>
    internal static Matrix4x4 DrawPose(SceneObject obj, in Matrix4x4 parent)
    {
        var t = obj.Transform;
        var scale = Matrix4x4.CreateScale(t.LocalScale);
        if (obj.Get<Rigidbody>() is { Body: not null, IsDestroyed: false } body &&
            t.Position == body.Position && t.Rotation == body.Rotation)
            return scale * Matrix4x4.CreateFromQuaternion(body.InterpolatedRotation) * Matrix4x4.CreateTranslation(body.InterpolatedPosition);
        return scale * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * parent;
    }

    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
