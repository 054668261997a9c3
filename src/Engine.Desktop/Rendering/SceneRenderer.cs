using System.Numerics;
using Engine.Desktop.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>Draws the world's cameras: sky, sun shadows, lit opaque meshes front to back, then see-through ones, then particles.</summary>
/// <remarks>
/// The frame is drawn into an off-screen target and copied to the window. Under Xvfb's software renderer at
/// 1280x720 the two ways measured the same within noise (about 60 frames a second for 860 draws with
/// shadows); the off-screen way is kept because an earlier trial saw drawing to the window itself fall to a
/// quarter of that, and the copy costs nothing measurable.
/// Quality levels change the shadow map, its reach and the draw distance as soon as they change.
/// </remarks>
public sealed class SceneRenderer : IDisposable
{
    // Depth bias in shadow-map units, and the normal offset in shadow texels: enough against acne on the
    // ground, small enough that shadows still meet the feet of what casts them.
    private const float ShadowBias = 0.0006f;
    private const float NormalOffsetTexels = 1.5f;
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;
    private const int SendOnTriangles = 16_000;

    private static readonly Sky DefaultSky = new();
    private static readonly Sun NoSun = new() { Color = EngineColor.Black, Intensity = 0, AmbientSky = EngineColor.White, AmbientGround = EngineColor.White };

    private readonly ShaderProgram _lit = new(Shaders.LitVertex, Shaders.LitFragment);
    private readonly ShaderProgram _litEffects = new(Shaders.LitEffectsVertex, Shaders.LitEffectsFragment);
    private readonly ShaderProgram _depth = new(Shaders.PlainDepthVertex, Shaders.PlainDepthFragment);
    private readonly ShaderProgram _depthDissolve = new(Shaders.DissolveDepthVertex, Shaders.DepthFragment);
    private readonly ShaderProgram _sky = new(Shaders.SkyVertex, Shaders.SkyFragment);
    private readonly LitUniforms _u, _uEffects;
    private readonly ParticlePass _particles = new();
    private readonly int _depthModel, _depthViewProjection, _dissolveModel, _dissolveViewProjection, _dissolveAmount, _skyInverse, _skyZenith, _skyHorizon;
    private readonly GpuMeshCache _meshes = new();
    private readonly RenderList _list = new();
    private readonly Mesh _screenQuad;
    private readonly Camera[] _cameras = new Camera[16];
    private ShadowMap? _shadow;
    private RenderTexture2D _target;
    private RenderQuality _quality = RenderQuality.Current;
    private float _scale = 1f;

    /// <summary>How far from the camera this frame's shadow map reaches, in metres.</summary>
    private float _shadowReach;
    private int _unsent;

    public SceneRenderer()
    {
        _u = new LitUniforms(_lit);
        _uEffects = new LitUniforms(_litEffects);
        _depthModel = _depth.Find("parts");
        _depthViewProjection = _depth.Find("viewProjection");
        _dissolveModel = _depthDissolve.Find("parts");
        _dissolveViewProjection = _depthDissolve.Find("viewProjection");
        _dissolveAmount = _depthDissolve.Find("dissolve");
        _skyInverse = _sky.Find("inverseViewProjection");
        _skyZenith = _sky.Find("zenith");
        _skyHorizon = _sky.Find("horizon");
        _screenQuad = new MeshBuilder().Quad(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0), EngineColor.White).Build("screen");
        QualityLevels.Changed += OnQualityChanged;
    }

    /// <summary>Draw into an off-screen target and copy it to the window; on by default, and needed for the quality's render scale.</summary>
    public bool OffScreen { get; set; } = true;

    /// <summary>Whether the sun casts shadows at all, whatever the quality level; for measuring.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Meshes drawn in the last frame, shadow casters and particle batches included.</summary>
    public int DrawCount { get; private set; }

    /// <summary>Triangles sent in the last frame's lit passes, particles left out.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Triangles sent to the shadow map in the last frame.</summary>
    public int ShadowTriangleCount { get; private set; }

    /// <summary>Draws every enabled camera of the world; false when there is none, so the host paints its own sky.</summary>
    public bool Draw(World world, int width, int height)
    {
        var count = GatherCameras(world);
        if (count == 0)
            return false;
        Rlgl.DrawRenderBatchActive();
        DrawCount = TriangleCount = ShadowTriangleCount = 0;
        _scale = OffScreen ? _quality.RenderScale : 1f;
        var framebuffer = OffScreen ? Target(Scaled(width), Scaled(height)) : 0u;
        for (var i = 0; i < count; i++)
        {
            DrawCamera(world, _cameras[i], framebuffer, width, height);
            var stack = _cameras[i].Stack;
            for (var s = 0; s < stack.Count; s++)
                if (stack[s].IsActiveAndEnabled)
                    DrawCamera(world, stack[s], framebuffer, width, height);
        }
        Restore(width, height);
        if (OffScreen)
        {
            // Render targets are stored bottom row first; a negative source height turns the copy the right way up.
            var texture = _target.Texture;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height),
                Vector2.Zero, 0, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            FrameStages.Mark("blit");
        }
        _meshes.EndFrame();
        Array.Clear(_cameras);
        return true;
    }

    private int GatherCameras(World world)
    {
        var count = 0;
        for (var i = 0; i < Camera.EnabledCount && count < _cameras.Length; i++)
        {
            var camera = Camera.EnabledAt(i);
            if (camera.IsOverlay || camera.Owner.World != world)
                continue;
            // Insertion by depth: a handful of cameras at most.
            var at = count++;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                _cameras[at] = _cameras[at - 1];
                at--;
            }
            _cameras[at] = camera;
        }
        return count;
    }

    private void DrawCamera(World world, Camera camera, uint framebuffer, int width, int height)
    {
        var far = Math.Min(camera.FarClip, _quality.DrawDistance);
        var viewProjection = camera.View * camera.ProjectionFor(far);
        _list.DetailScale = _quality.DetailScale;
        _list.Build(world, camera, new Frustum(viewProjection));
        FrameStages.Mark("list");
        var sun = Sun.Of(world) ?? NoSun;
        var sky = Sky.Of(world) ?? DefaultSky;

        var shadowed = Shadows && _quality.Shadows && sun.CastShadows && sun != NoSun && !camera.IsOverlay;
        _shadowReach = Math.Min(_quality.ShadowDistance, far);
        if (shadowed)
            DrawShadows(camera, sun, _shadowReach, viewProjection);
        FrameStages.Mark("shadow");

        Rlgl.EnableFramebuffer(framebuffer);
        if (framebuffer == 0)
            Rlgl.DisableFramebuffer();
        var rect = camera.PixelRect;
        var (x, y, w, h) = ((int)(rect.X * _scale), (int)(rect.Y * _scale), Math.Max(1, (int)MathF.Ceiling(rect.Z * _scale)), Math.Max(1, (int)MathF.Ceiling(rect.W * _scale)));
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera);
        Rlgl.DisableScissorTest();
        FrameStages.Mark("clear");

        PlainMeshesArePartZero();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowed ? _shadow!.DepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);
        Rlgl.DisableColorBlend();
        // Plain surfaces first, nearest first, with the program that never discards; then the few with effects.
        Begin(_lit, _u, camera, sun, sky, viewProjection, shadowed);
        DrawLit(_list.Opaque, _u, shadowed, effects: false);
        Begin(_litEffects, _uEffects, camera, sun, sky, viewProjection, shadowed);
        DrawLit(_list.Opaque, _uEffects, shadowed, effects: true);
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(sky, viewProjection);
            _litEffects.Use();
        }
        FrameStages.Mark("opaque");
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawLit(_list.Transparent, _uEffects, shadowed, effects: null);
        DrawCount += _particles.Draw(world, camera, new Frustum(viewProjection), _uEffects);
        FrameStages.Mark("transparent");
        Rlgl.EnableDepthMask();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Puts a lit program in use with the camera's, the sun's and the sky's uniforms.</summary>
    private void Begin(ShaderProgram program, LitUniforms u, Camera camera, Sun sun, Sky sky, in Matrix4x4 viewProjection, bool shadowed)
    {
        program.Use();
        ShaderProgram.Set(u.ViewProjection, GlMatrix.ClipToGl(viewProjection));
        ShaderProgram.Set(u.Eye, camera.Transform.Position);
        ShaderProgram.Set(u.SunDirection, sun.Direction);
        ShaderProgram.Set(u.SunColor, Rgb(sun.Color) * sun.Intensity);
        ShaderProgram.Set(u.AmbientSky, Rgb(sun.AmbientSky));
        ShaderProgram.Set(u.AmbientGround, Rgb(sun.AmbientGround));
        ShaderProgram.Set(u.HazeColor, Rgb(sky.Haze));
        ShaderProgram.Set(u.HazeDistance, sky.HazeDistance > 0 ? sky.HazeDistance : float.MaxValue);
        ShaderProgram.Set(u.ShadowTaps, _quality.ShadowTaps);
        ShaderProgram.Set(u.ShadowBias, ShadowBias);
        ShaderProgram.SetSampler(u.ShadowMap, 1);
        if (shadowed)
        {
            ShaderProgram.Set(u.LightViewProjection, _shadow!.ViewProjection);
            ShaderProgram.Set(u.ShadowTexel, 1f / _shadow.Size);
            ShaderProgram.Set(u.ShadowNormalOffset, _shadow.TexelWorldSize * NormalOffsetTexels);
            ShaderProgram.Set(u.ShadowReach, _shadowReach);
        }
    }

    /// <summary>Whether a renderer needs the effects program: damaged, dissolving, faded or a health bar.</summary>
    private static bool NeedsEffects(in DrawItem item) =>
        item.Material.HealthBar ||
        item.Renderer.GetFloat(ShaderProperties.Fade, 0f) > 0f ||
        item.Renderer.GetFloat(ShaderProperties.DissolveAmount, 0f) > 0f ||
        item.Renderer.GetFloat(ShaderProperties.Health, 1f) < 1f;

    /// <param name="effects">Draws only the items that need the effects program (true), only the rest (false), or all (null).</param>
    private void DrawLit(ReadOnlySpan<DrawItem> items, LitUniforms u, bool shadowed, bool? effects)
    {
        foreach (ref readonly var item in items)
        {
            if (effects is { } wanted && NeedsEffects(item) != wanted)
                continue;
            var material = item.Material;
            var renderer = item.Renderer;
            var fade = renderer.GetFloat(ShaderProperties.Fade, 0f);
            if (fade >= 1f)
                continue;
            var tint = renderer.GetColor(ShaderProperties.Tint, EngineColor.White);
            Place(u.Parts, item);
            u.Send(u.BaseColor, material.BaseColor.ToVector4() * tint.ToVector4());
            u.Send(u.Health, renderer.GetFloat(ShaderProperties.Health, 1f));
            u.Send(u.HealthBar, material.HealthBar ? 1f : 0f);
            if (material.HealthBar)
            {
                var span = item.Mesh.Bounds;
                ShaderProgram.Set(u.HealthSpan, new Vector2(span.Min.X, Math.Max(span.Size.X, 1e-4f)));
            }
            u.Send(u.Dissolve, renderer.GetFloat(ShaderProperties.DissolveAmount, 0f));
            u.Send(u.DissolveEdge, Rgb(material.DissolveEdge));
            u.Send(u.Fade, fade);
            u.Send(u.Emission, Rgb(material.Emission));
            u.Send(u.Unlit, material.Unlit ? 1f : 0f);
            u.Send(u.ReceiveShadows, shadowed && item.Renderer.ReceiveShadows ? 1f : 0f);
            _meshes.Get(item.Mesh).Draw();
            DrawCount++;
            FrameStages.Count("lit");
            FrameStages.Count("lit triangles", item.Mesh.TriangleCount);
            TriangleCount += item.Mesh.TriangleCount;
            SendOnNowAndThen(item.Mesh.TriangleCount);
        }
    }

    /// <param name="viewProjection">The camera's, to the draw distance: only shadows that can fall where it sees are drawn.</param>
    private void DrawShadows(Camera camera, Sun sun, float distance, in Matrix4x4 viewProjection)
    {
        if (_shadow is null || _shadow.Size != _quality.ShadowSize)
        {
            _shadow?.Dispose();
            _shadow = new ShadowMap(_quality.ShadowSize);
        }
        _shadow.Fit(camera, sun.Direction, distance);
        var casters = _list.FindCasters(new Frustum(_shadow.ViewProjection), new Frustum(viewProjection), sun.Direction);

        Rlgl.EnableFramebuffer(_shadow.Framebuffer);
        Rlgl.Viewport(0, 0, _shadow.Size, _shadow.Size);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        // Only the faces turned from the sun are drawn: a solid's far side lies deeper than its lit side, so the
        // lit side never shades itself, and the gap is too thin to lift a shadow off its caster's foot.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlBack);
        // Depth alone is far cheaper to rasterise than anything that may discard, so dissolving casters come apart.
        var lightViewProjection = GlMatrix.ClipToGl(_shadow.ViewProjection);
        PlainMeshesArePartZero();
        _depth.Use();
        ShaderProgram.Set(_depthViewProjection, lightViewProjection);
        var dissolving = 0;
        foreach (ref readonly var item in casters)
        {
            if (item.Renderer.GetFloat(ShaderProperties.DissolveAmount, 0f) > 0f)
            {
                dissolving++;
                continue;
            }
            Place(_depthModel, item);
            DrawCaster(item);
        }
        if (dissolving > 0)
        {
            _depthDissolve.Use();
            ShaderProgram.Set(_dissolveViewProjection, lightViewProjection);
            foreach (ref readonly var item in casters)
            {
                var amount = item.Renderer.GetFloat(ShaderProperties.DissolveAmount, 0f);
                if (amount <= 0f)
                    continue;
                Place(_dissolveModel, item);
                ShaderProgram.Set(_dissolveAmount, amount);
                DrawCaster(item);
            }
        }
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Sets where the item's vertices go: its object's matrix, or for a merged figure each part's.</summary>
    private void Place(int location, in DrawItem item)
    {
        if (item.HasParts)
            ShaderProgram.SetPlacements(location, _list.Palette.Slice(item.PartsAt, item.Mesh.PartCount));
        else
            ShaderProgram.SetPlacement(location, item.LocalToWorld);
    }

    /// <summary>Meshes without part numbers read the part attribute's default, which must be part 0.</summary>
    private static unsafe void PlainMeshesArePartZero()
    {
        var zero = 0f;
        Rlgl.SetVertexAttributeDefault((int)GpuMesh.PartAttribute, &zero, (int)ShaderAttributeDataType.Float, 1);
    }

    private void DrawCaster(in DrawItem item)
    {
        var mesh = item.Caster;
        if (mesh.TriangleCount == 0)
            return;
        _meshes.Get(mesh).Draw();
        DrawCount++;
        FrameStages.Count("casters");
        FrameStages.Count("caster triangles", mesh.TriangleCount);
        ShadowTriangleCount += mesh.TriangleCount;
        SendOnNowAndThen(mesh.TriangleCount);
    }

    /// <summary>Hands the triangles drawn so far on to the rasteriser once there are enough of them.</summary>
    /// <remarks>
    /// A software rasteriser starts on a pass's pixels only when the pass is sent on, so one large pass keeps its
    /// threads idle while the drawing thread transforms every vertex, and the drawing thread idle while they fill
    /// it in. Sent on in parts, the pixels of one part are filled while the next is transformed.
    /// </remarks>
    private void SendOnNowAndThen(int triangles)
    {
        _unsent += triangles;
        if (_unsent < SendOnTriangles)
            return;
        _unsent = 0;
        GlCommands.Flush();
    }

    /// <summary>Paints the sky wherever no opaque surface was drawn.</summary>
    /// <remarks>
    /// Drawn at the far plane after the opaque surfaces, with the depth test, the sky shades only the pixels left
    /// uncovered, where painting it first under everything shaded the whole view once more.
    /// </remarks>
    private void DrawSky(Sky sky, in Matrix4x4 viewProjection)
    {
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _sky.Use();
        Matrix4x4.Invert(viewProjection, out var inverse);
        ShaderProgram.Set(_skyInverse, inverse);
        ShaderProgram.Set(_skyZenith, Rgb(sky.Zenith));
        ShaderProgram.Set(_skyHorizon, Rgb(sky.Horizon));
        _meshes.Get(_screenQuad).Draw();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlFront);
    }

    private static void Clear(Camera camera)
    {
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                // The sky itself goes in after the opaque surfaces; see DrawSky.
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClear.SolidColor:
                var c = camera.BackgroundColor;
                Rlgl.ClearColor(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClear.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.EnableDepthMask();
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>Leaves GL as the window library's 2D drawing expects it.</summary>
    private static void Restore(int width, int height)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.EnableColorBlend();
    }

    private uint Target(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            // Drawn smaller than the window, the picture is stretched onto it smoothly rather than in blocks.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        return _target.Id;
    }

    private int Scaled(int pixels) => Math.Max(1, (int)MathF.Ceiling(pixels * _scale));

    private void OnQualityChanged(int level, bool applyExpensiveChanges) => _quality = RenderQuality.Of(level);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Dispose()
    {
        QualityLevels.Changed -= OnQualityChanged;
        _meshes.Dispose();
        _particles.Dispose();
        _shadow?.Dispose();
        if (_target.Id != 0)
            Raylib.UnloadRenderTexture(_target);
        _lit.Dispose();
        _litEffects.Dispose();
        _depth.Dispose();
        _depthDissolve.Dispose();
        _sky.Dispose();
    }
}
