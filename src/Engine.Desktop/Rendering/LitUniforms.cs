using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>Where the lit program's uniforms live, found once, and the per-draw values the program holds now.</summary>
internal sealed class LitUniforms(ShaderProgram p)
{
    private const int HeldLocations = 256;
    private readonly Vector4[] _held = new Vector4[HeldLocations];
    private readonly bool[] _known = new bool[HeldLocations];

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
    public readonly int ShadowReach = p.Find("shadowReach");
    public readonly int ShadowNormalOffset = p.Find("shadowNormalOffset");
    public readonly int Eye = p.Find("eye");
    public readonly int HazeColor = p.Find("hazeColor");
    public readonly int HazeDistance = p.Find("hazeDistance");
    public readonly int Health = p.Find("health");
    public readonly int HealthBar = p.Find("healthBar");
    public readonly int HealthSpan = p.Find("healthSpan");
    public readonly int Dissolve = p.Find("dissolve");
    public readonly int DissolveEdge = p.Find("dissolveEdge");
    public readonly int Fade = p.Find("fade");

    /// <summary>Sends a draw's value unless the program holds it already, or has no such uniform.</summary>
    /// <remarks>
    /// Most draws share most values (no damage, no dissolve, no glow), and the driver's thread takes every call in
    /// turn: the game's thread waits for it when its queue is full, which in the busy scene it is for most of a frame.
    /// </remarks>
    public void Send(int location, float value)
    {
        if (Holds(location, new Vector4(value, 0, 0, 0)))
            ShaderProgram.Set(location, value);
    }

    /// <inheritdoc cref="Send(int, float)"/>
    public void Send(int location, Vector3 value)
    {
        if (Holds(location, new Vector4(value, 0)))
            ShaderProgram.Set(location, value);
    }

    /// <inheritdoc cref="Send(int, float)"/>
    public void Send(int location, Vector4 value)
    {
        if (Holds(location, value))
            ShaderProgram.Set(location, value);
    }

    /// <returns>Whether the value must be sent: it is new to the program, and the uniform is in use.</returns>
    private bool Holds(int location, Vector4 value)
    {
        if (location < 0)
            return false;
        if (location >= HeldLocations)
            return true;
        if (_known[location] && _held[location].Equals(value))
            return false;
        _known[location] = true;
        _held[location] = value;
        return true;
    }
}
