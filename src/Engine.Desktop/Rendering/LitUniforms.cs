namespace Engine.Desktop.Rendering;

/// <summary>Where the lit program's uniforms live, found once.</summary>
internal sealed class LitUniforms(ShaderProgram p)
{
    public readonly int Parts = p.Find("parts");
    public readonly int ViewProjection = p.Find("viewProjection");
    public readonly int LightViewProjection = p.Find("lightViewProjection");
    public readonly int BaseColor = p.Find("baseColor");
    public readonly int Emission = p.Find("emission");
    public readonly int Unlit = p.Find("unlit");
    public readonly int ReceiveShadows = p.Find("receiveShadows");
    public readonly int SunDirection = p.Find("sunDirection");
    public readonly int SunColor = p.Find("sunColor");
    public readonly int AmbientSky = p.Find("ambientSky");
    public readonly int AmbientGround = p.Find("ambientGround");
    public readonly int ShadowMap = p.Find("shadowMap");
    public readonly int ShadowTexel = p.Find("shadowTexel");
    public readonly int ShadowBias = p.Find("shadowBias");
    public readonly int ShadowTaps = p.Find("shadowTaps");
    public readonly int ShadowNormalOffset = p.Find("shadowNormalOffset");
    public readonly int Eye = p.Find("eye");
    public readonly int HazeColor = p.Find("hazeColor");
    public readonly int HazeDistance = p.Find("hazeDistance");
    public readonly int Health = p.Find("health");
    public readonly int HealthBar = p.Find("healthBar");
    public readonly int HealthSpan = p.Find("healthSpan");
    public readonly int Dissolve = p.Find("dissolve");
    public readonly int DissolveEdge = p.Find("dissolveEdge");
}
