using Engine.Effects;
using Engine.Rendering;
using Engine.Scenes;
using Yorp.Game.Services.Story.Props;

namespace Yorp.Game.AssistantVFX;

/// <summary>A column of light over a marker that shows as much as the marker's air pointer does.</summary>
/// <remarks>
/// Far off it stands over the roofs and finds the place from anywhere; near, it fades with the pointer, so a player
/// who has arrived works in a clear view rather than inside a tinted column. It reads the pointer's "FadeControl", how
/// far the pointer has faded out, and writes what is left as its renderer's tint alpha, which leaves the shared material alone.
/// </remarks>
public sealed class AirPointerBeam(VisualEffect pointer, MeshRenderer beam) : Behaviour
{
    /// <summary>Below this the beam is not drawn at all.</summary>
    private const float Unseen = 0.01f;

    private readonly MaterialPropertyBlock _block = new();

    /// <summary>The beam's opacity now, 0 to 1.</summary>
    public float Alpha { get; private set; } = 1f;

    protected override void OnLateUpdate()
    {
        Alpha = 1f - Math.Clamp(pointer.GetFloat(MarkerZoneAirPointerVFX.FadeControl), 0f, 1f);
        beam.Enabled = Alpha > Unseen;
        beam.GetPropertyBlock(_block);
        _block.SetColor(ShaderProperties.Tint, Color.White with { A = Alpha });
        beam.SetPropertyBlock(_block);
    }
}
