using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>The sun's depth picture of the world near the camera, and the fitting of the light's box to the view.</summary>
internal sealed class ShadowMap : IDisposable
{
    // Casters up to this far beyond the fitted sphere, toward the sun, still cast into it: tall towers behind the view.
    private const float CasterReach = 120f;

    public ShadowMap(int size)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer))
            throw new InvalidOperationException($"A {size}-pixel shadow map could not be made");
        Rlgl.DisableFramebuffer();
        DepthCompare.Enable(DepthTexture);
    }

    public int Size { get; }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>The light's row-vector view-projection, depth 0 to 1, from the last <see cref="Fit"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>World metres per shadow texel, for the normal offset.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Fits the light's box round the sphere that holds the camera's view out to <paramref name="distance"/>.</summary>
    /// <remarks>
    /// A sphere does not change size as the camera turns, and its centre is snapped to whole texels,
    /// so shadow edges stay still instead of crawling as the view moves.
    /// </remarks>
    public void Fit(Camera camera, Vector3 sunDirection, float distance)
    {
        var near = camera.NearClip;
        var far = Math.Max(near + 1, distance);
        var tanY = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) * 0.5f);
        var tanX = tanY * camera.Aspect;
        // The smallest sphere on the view axis through both the near and the far corners of the slice.
        var spread = tanX * tanX + tanY * tanY;
        var farSpread = far * far * spread;
        var nearSpread = near * near * spread;
        var centreDepth = Math.Clamp((far * far + farSpread - near * near - nearSpread) / (2 * (far - near)), near, far);
        var radius = MathF.Sqrt((far - centreDepth) * (far - centreDepth) + farSpread);
        var centre = camera.Transform.Position + camera.Transform.Forward * centreDepth;

        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var look = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunDirection, up);
        var texel = 2 * radius / Size;
        var inLight = Vector3.Transform(centre, look);
        inLight.X = MathF.Floor(inLight.X / texel) * texel;
        inLight.Y = MathF.Floor(inLight.Y / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            inLight.X - radius, inLight.X + radius, inLight.Y - radius, inLight.Y + radius,
            inLight.Z - radius - CasterReach, inLight.Z + radius);
        ViewProjection = look * projection;
        TexelWorldSize = texel;
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }
}
